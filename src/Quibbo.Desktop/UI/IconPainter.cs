/*
 * Turns an icon name into filled shapes painted with an IconPen. Draw looks the name up in the
 * static Icons table, builds a pen centred on the target rectangle and hands it to the painter
 * found there; short painters are lambdas in the table, longer ones are private methods below it.
 * Painters keep no state between calls and place their points in pen units, x to the right and y
 * up, within -1 to 1. Shapes are painted in call order, so a detail has to come after the body it
 * lies on.
 */
using System.Numerics;
using Quibbo.Game.Assets;
using Raylib_cs;

namespace Quibbo.Desktop.UI;

/// <summary>Draws the named interface icons as simple vector shapes. Unknown names draw nothing.</summary>
public static class IconPainter
{
    /// <summary>
    /// Filled once and only read afterwards. Names match by exact case. The indexer form means that
    /// a name entered twice would silently keep the later painter instead of throwing.
    /// </summary>
    private static readonly Dictionary<string, Action<IconPen>> Icons = new(StringComparer.Ordinal)
    {
        [IconNames.ArrowUp] = p => Arrow(p, 90),
        [IconNames.ArrowLeft] = p => Arrow(p, 180),
        [IconNames.ArrowDown] = p => Arrow(p, 270),
        [IconNames.ArrowRight] = p => Arrow(p, 0),
        [IconNames.Pause] = p =>
        {
            p.RoundRect(-0.6f, -0.8f, -0.15f, 0.8f, 0.3f);
            p.RoundRect(0.15f, -0.8f, 0.6f, 0.8f, 0.3f);
        },
        [IconNames.Play] = p => p.Triangle(-0.55f, 0.8f, -0.55f, -0.8f, 0.8f, 0),
        [IconNames.Slow] = Snail,
        [IconNames.Fast] = p =>
        {
            // The first tip reaches x = 0.05 and the second triangle starts at -0.05, so the two
            // overlap by 0.1 and read as one sign.
            p.Triangle(-0.9f, 0.7f, -0.9f, -0.7f, 0.05f, 0);
            p.Triangle(-0.05f, 0.7f, -0.05f, -0.7f, 0.9f, 0);
        },
        // The camera turns round the map: a little block inside the arrow, so it never reads as the retry.
        [IconNames.RotateCw] = p => TurningRound(p, clockwise: true),
        [IconNames.RotateCcw] = p => TurningRound(p, clockwise: false),
        [IconNames.Retry] = p => Turning(p, clockwise: false, sweep: 300),
        [IconNames.Undo] = Undo,
        [IconNames.ZoomIn] = p => Magnifier(p, plus: true),
        [IconNames.ZoomOut] = p => Magnifier(p, plus: false),
        [IconNames.Gear] = Gear,
        [IconNames.Quibbo] = Quibbo,
        [IconNames.Skarrow] = Skarrow,
        [IconNames.Globe] = Globe,
        [IconNames.Dpad] = DirectionPad,
        [IconNames.Stick] = Stick,
        [IconNames.CameraMap] = MapMode,
        [IconNames.CameraFree] = FreeMode,
        [IconNames.CameraHero] = HeroMode,
        [IconNames.Star] = p => Star(p, 0.95f, 0.42f),
        [IconNames.Diamond] = p =>
        {
            p.Polygon(-0.45f, 0.7f, 0.45f, 0.7f, 0.85f, 0.25f, 0, -0.9f, -0.85f, 0.25f);
            // The lower facet reuses the stone's side corners and bottom point, so the darker
            // shape covers exactly the part below y = 0.25.
            var d = p.Shade(0.75f);
            d.Polygon(-0.85f, 0.25f, 0.85f, 0.25f, 0, -0.9f);
        },
        [IconNames.Key] = p =>
        {
            p.Arc(-0.5f, 0, 0.18f, 0.42f, 0, 360);
            // The shaft starts at x = -0.12, inside the ring's right edge at -0.5 + 0.42 = -0.08,
            // so no gap shows between them.
            p.Rect(-0.12f, -0.1f, 0.9f, 0.1f);
            p.Rect(0.5f, -0.1f, 0.64f, -0.42f);
            p.Rect(0.76f, -0.1f, 0.9f, -0.34f);
        },
        [IconNames.Lock] = p =>
        {
            p.Arc(0, 0.15f, 0.3f, 0.48f, 0, 180);
            // Short legs continue the half ring downwards: their x ranges equal its radii, 0.3 to
            // 0.48, and they end at y = 0.05, below the body's top at 0.12, so the shackle joins
            // the body.
            p.Rect(-0.48f, 0.05f, -0.3f, 0.15f);
            p.Rect(0.3f, 0.05f, 0.48f, 0.15f);
            p.RoundRect(-0.68f, -0.88f, 0.68f, 0.12f, 0.25f);
            var d = p.Shade(0.55f);
            d.Circle(0, -0.3f, 0.14f);
            d.Rect(-0.05f, -0.62f, 0.05f, -0.35f);
        },
        [IconNames.SpellFire] = p =>
        {
            // Three tongues of flame, the middle one tallest, and a darker heart.
            Drop(p, -0.42f, -0.45f, 0.32f, 0.35f);
            Drop(p, 0.42f, -0.45f, 0.32f, 0.35f);
            Drop(p, 0, -0.35f, 0.5f, 0.95f);
            Drop(p.Shade(0.7f), 0, -0.5f, 0.25f, 0.15f);
        },
        [IconNames.SpellIce] = Snowflake,
        [IconNames.SpellSleep] = p =>
        {
            p.Stroke(0.16f, -0.8f, 0.7f, 0.1f, 0.7f, -0.8f, -0.2f, 0.1f, -0.2f);
            p.Stroke(0.12f, 0.3f, -0.2f, 0.85f, -0.2f, 0.3f, -0.8f, 0.85f, -0.8f);
        },
        [IconNames.SpellMove] = p =>
        {
            p.Line(-0.65f, 0, 0.65f, 0, 0.16f);
            p.Line(0, -0.65f, 0, 0.65f, 0.16f);
            for (int k = 0; k < 4; k++)
            {
                var (ax, ay) = IconPen.Turn(0.95f, 0, k * 90);
                var (bx, by) = IconPen.Turn(0.55f, 0.3f, k * 90);
                var (cx, cy) = IconPen.Turn(0.55f, -0.3f, k * 90);
                p.Triangle(ax, ay, bx, by, cx, cy);
            }
        },
        [IconNames.SpellBreak] = p =>
        {
            p.Polygon(-0.8f, 0.8f, -0.05f, 0.8f, 0.1f, 0.35f, -0.15f, 0, 0.05f, -0.8f, -0.8f, -0.8f);
            p.Polygon(0.2f, 0.8f, 0.8f, 0.8f, 0.8f, -0.8f, 0.25f, -0.8f, 0.05f, 0, 0.3f, 0.35f);
        },
        [IconNames.SpellWater] = p =>
        {
            Drop(p, 0, -0.3f, 0.55f, 0.95f);
            // A short arc at the lower left, 200 to 260 degrees, whose outer radius of 0.4 stays
            // inside the belly's 0.55.
            p.Shade(0.7f).Arc(0, -0.3f, 0.3f, 0.4f, 200, 260);
        },
        [IconNames.Next] = p =>
        {
            p.Triangle(-0.75f, 0.75f, -0.75f, -0.75f, 0.45f, 0);
            p.Rect(0.5f, -0.75f, 0.75f, 0.75f);
        },
        [IconNames.Map] = p =>
        {
            p.Polygon(-0.9f, 0.6f, -0.3f, 0.8f, -0.3f, -0.6f, -0.9f, -0.8f);
            // The middle panel shares its edges at x = -0.3 and 0.3 with its neighbours; only its
            // darker shade and opposite slant make the folds visible.
            p.Shade(0.75f).Polygon(-0.3f, 0.8f, 0.3f, 0.6f, 0.3f, -0.8f, -0.3f, -0.6f);
            p.Polygon(0.3f, 0.6f, 0.9f, 0.8f, 0.9f, -0.6f, 0.3f, -0.8f);
        },
        [IconNames.Hint] = p =>
        {
            p.Circle(0, 0.25f, 0.58f);
            p.Polygon(-0.3f, -0.1f, 0.3f, -0.1f, 0.24f, -0.5f, -0.24f, -0.5f);
            p.RoundRect(-0.26f, -0.72f, 0.26f, -0.56f, 0.5f);
            p.RoundRect(-0.18f, -0.92f, 0.18f, -0.78f, 0.5f);
        },
        [IconNames.Close] = p =>
        {
            p.Line(-0.7f, -0.7f, 0.7f, 0.7f, 0.24f);
            p.Line(-0.7f, 0.7f, 0.7f, -0.7f, 0.24f);
        },
        [IconNames.Sound] = p =>
        {
            p.Rect(-0.85f, -0.3f, -0.45f, 0.3f);
            p.Polygon(-0.45f, 0.3f, 0.05f, 0.75f, 0.05f, -0.75f, -0.45f, -0.3f);
            // Both waves are centred on the middle of the cone's mouth at x = 0.05, so they spread
            // evenly from it.
            p.Arc(0.05f, 0, 0.3f, 0.42f, -50, 50);
            p.Arc(0.05f, 0, 0.6f, 0.72f, -50, 50);
        },
        [IconNames.Music] = p =>
        {
            p.Circle(-0.45f, -0.55f, 0.27f);
            p.Circle(0.5f, -0.4f, 0.27f);
            p.Line(-0.22f, -0.55f, -0.22f, 0.65f, 0.12f);
            p.Line(0.73f, -0.4f, 0.73f, 0.8f, 0.12f);
            // The beam runs from -0.28 to 0.79, the outer edges of the two stems (-0.22 - 0.06 and
            // 0.73 + 0.06). Moving a stem or changing its width means moving the beam's ends too.
            p.Polygon(-0.28f, 0.55f, 0.79f, 0.7f, 0.79f, 0.95f, -0.28f, 0.8f);
        },
        [IconNames.Check] = p => p.Stroke(0.24f, -0.7f, 0.02f, -0.2f, -0.5f, 0.75f, 0.6f),
        [IconNames.Cloud] = p =>
        {
            p.Circle(-0.42f, -0.18f, 0.36f);
            p.Circle(0.05f, 0.1f, 0.5f);
            p.Circle(0.5f, -0.16f, 0.34f);
            // Fills the space under the puffs down to -0.54, the bottom of the left one (-0.18 -
            // 0.36), which gives the cloud a flat base.
            p.Rect(-0.42f, -0.54f, 0.5f, -0.18f);
        },
        // Seasonal decorations of the menus.
        [IconNames.Sun] = p =>
        {
            Star(p, 0.98f, 0.74f);
            // Centred at y = -0.05 because Star shifts its shape down by that much.
            p.Circle(0, -0.05f, 0.62f);
        },
        [IconNames.Pumpkin] = p =>
        {
            // The stem goes first: it starts at y = 0.4 and the middle lobe, reaching 0.48, then
            // hides its lower end.
            p.Shade(0.5f).Rect(-0.09f, 0.4f, 0.09f, 0.85f);
            p.Circle(-0.35f, -0.12f, 0.52f);
            p.Circle(0.35f, -0.12f, 0.52f);
            p.Circle(0, -0.12f, 0.6f);
            var face = p.Shade(0.35f);
            face.Circle(-0.25f, 0.02f, 0.12f);
            face.Circle(0.25f, 0.02f, 0.12f);
            face.Rect(-0.3f, -0.42f, 0.3f, -0.3f);
        },
    };

    public static IEnumerable<string> Names => Icons.Keys;

    public static bool Knows(string name) => Icons.ContainsKey(name);

    /// <summary>Draws the icon in the largest centred square of the rectangle, with a small margin.</summary>
    public static bool Draw(string name, Rectangle rect, Color color)
    {
        // The result tells whether the name is known, not whether anything was painted.
        if (!Icons.TryGetValue(name, out var paint)) return false;
        // Four tenths of the shorter side: a 50 by 40 rectangle gives 16, so pen units -1 to 1
        // span 32 pixels.
        float half = MathF.Min(rect.Width, rect.Height) * 0.5f * 0.8f;
        // Reached when the shorter side is 1.25 pixels or less, empty and negative sizes included.
        // Nothing is painted, but the name is still reported as known.
        if (half <= 0.5f) return true;
        paint(new IconPen(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2), half, color));
        return true;
    }

    /// <summary>
    /// Designed pointing right and turned counter-clockwise by the given degrees, so 90 points up:
    /// the tip (0.9, 0) goes to (0, 0.9). Eight floats hold the longer of the two shapes, the
    /// four-cornered shaft.
    /// </summary>
    private static void Arrow(IconPen p, float degrees)
    {
        // The arrows are drawn every frame: their points turn on the stack, not in new arrays.
        Span<float> turned = stackalloc float[8];
        p.Polygon(Turned([0.9f, 0, 0.1f, 0.75f, 0.1f, -0.75f], degrees, turned));
        // Overwrites the buffer that held the head, which is already painted by now. The shaft
        // runs on to x = 0.15, past the head's back edge at 0.1, so the two join without a seam.
        p.Polygon(Turned([-0.85f, 0.28f, 0.15f, 0.28f, 0.15f, -0.28f, -0.85f, -0.28f], degrees, turned));
    }

    /// <summary>
    /// Rotates x, y pairs into the caller's buffer and returns the filled part of it, so the result
    /// is valid only until that buffer is written again. The input needs an even length no greater
    /// than the buffer's, or the indexing throws.
    /// </summary>
    private static ReadOnlySpan<float> Turned(ReadOnlySpan<float> xy, float degrees, Span<float> into)
    {
        for (int i = 0; i < xy.Length; i += 2) (into[i], into[i + 1]) = IconPen.Turn(xy[i], xy[i + 1], degrees);
        return into[..xy.Length];
    }

    /// <summary>An open ring with an arrow head at one end, pointing the way of the turn.</summary>
    private static void Turning(IconPen p, bool clockwise, float sweep)
    {
        const float inner = 0.45f, outer = 0.7f, mid = (inner + outer) / 2;
        // Centres the gap at the top, 90 degrees, by centring the ring at 270. A sweep of 300 runs
        // from 120 to 420 degrees, which is 60 again, and leaves 60 degrees open.
        float start = 90 - sweep / 2 + 180;
        float end = start + sweep;
        p.Arc(0, 0, inner, outer, start, end);
        // The head sits at the end the turn runs towards: angles grow counter-clockwise, so that
        // is the end angle, and for a clockwise turn the start.
        float at = clockwise ? start : end;
        float a = at * MathF.PI / 180f;
        var (cx, cy) = (MathF.Cos(a) * mid, MathF.Sin(a) * mid);
        // Along the turn: counter-clockwise tangent is (-sin, cos).
        float dir = clockwise ? -1 : 1;
        var (tx, ty) = (-MathF.Sin(a) * dir, MathF.Cos(a) * dir);
        var (nx, ny) = (MathF.Cos(a), MathF.Sin(a));
        // The tip lies 0.4 ahead along the tangent, inside the gap; the base spans 0.32 to either
        // side of the ring's middle line, wider than the band's own 0.125, so the head stands out.
        p.Triangle(cx + tx * 0.4f, cy + ty * 0.4f, cx + nx * 0.32f, cy + ny * 0.32f, cx - nx * 0.32f, cy - ny * 0.32f);
    }

    /// <summary>A hook-shaped arrow back to the left: the last move taken back.</summary>
    private static void Undo(IconPen p)
    {
        const float cx = 0.12f, cy = -0.08f, inner = 0.36f, outer = 0.58f, mid = (inner + outer) / 2;
        p.Arc(cx, cy, inner, outer, -90, 90);
        // The lower bar has the arc's thickness and meets its bottom end at x = cx; the head below
        // does the same at the top end, centred on the band at cy + mid = 0.39.
        p.Rect(-0.42f, cy - outer, cx, cy - inner);
        p.Triangle(-0.66f, cy + mid, cx + 0.02f, cy + mid + 0.36f, cx + 0.02f, cy + mid - 0.36f);
    }

    /// <summary>
    /// The smaller sweep of 250 opens a wider gap than the retry icon has. The block's farthest
    /// corner is about 0.28 from the centre, within the ring's inner radius of 0.45.
    /// </summary>
    private static void TurningRound(IconPen p, bool clockwise)
    {
        Turning(p, clockwise, sweep: 250);
        // A block seen from above a corner: its top and two sides.
        const float s = 0.24f;
        p.Polygon(0, s * 1.1f, s, s * 0.5f, 0, 0, -s, s * 0.5f);
        p.Shade(0.8f).Polygon(-s, s * 0.5f, 0, 0, 0, -s * 1.1f, -s, -s * 0.6f);
        p.Shade(0.62f).Polygon(0, 0, s, s * 0.5f, s, -s * 0.6f, 0, -s * 1.1f);
    }

    private static void Magnifier(IconPen p, bool plus)
    {
        p.Arc(-0.15f, 0.15f, 0.45f, 0.62f, 0, 360);
        p.Line(0.3f, -0.3f, 0.85f, -0.85f, 0.22f);
        p.Line(-0.4f, 0.15f, 0.1f, 0.15f, 0.13f);
        // The horizontal bar is shared by both icons; this upright crosses its middle at (-0.15,
        // 0.15), the centre of the lens, and turns the minus into a plus.
        if (plus) p.Line(-0.15f, -0.1f, -0.15f, 0.4f, 0.13f);
    }

    /// <summary>The hero as the story shows it: the orange block with its face and sprout, in its own colours.</summary>
    private static void Quibbo(IconPen p)
    {
        // The ground shadow comes first so that the body covers its upper part. This painter
        // passes its own colours to WithColor, so the colour given to Draw does not choose them.
        p.WithColor(new Color(0, 0, 0, 60)).RoundRect(-0.62f, -0.98f, 0.62f, -0.84f, 1f);
        p.WithColor(new Color(255, 165, 58, 255)).RoundRect(-0.66f, -0.9f, 0.66f, 0.42f, 0.3f);
        var brote = p.WithColor(new Color(95, 207, 90, 255));
        brote.Line(0, 0.4f, 0, 0.62f, 0.07f);
        brote.Polygon(0, 0.62f, 0.18f, 0.78f, 0.42f, 0.74f, 0.3f, 0.58f);
        // Two passes, x = -0.25 and 0.25; both values and the step are exact in binary, so the <=
        // test does include the second. The pupils shift by +0.04 on both sides, which makes the
        // hero look to the right.
        for (float x = -0.25f; x <= 0.25f; x += 0.5f)
        {
            p.WithColor(new Color(255, 255, 255, 255)).Circle(x, -0.06f, 0.15f);
            p.WithColor(new Color(30, 26, 46, 255)).Circle(x + 0.04f, -0.06f, 0.075f);
            p.WithColor(new Color(255, 122, 122, 255)).Circle(x * 1.75f, -0.34f, 0.07f);
        }
        p.WithColor(new Color(90, 35, 48, 255)).RoundRect(-0.14f, -0.42f, 0.14f, -0.35f, 1f);
    }

    /// <summary>One of the skarrows: a dark winged raider with glowing eyes.</summary>
    private static void Skarrow(IconPen p)
    {
        // The right half repeats the left with x negated, so a change to one wing, ear or eye
        // needs the same change on the other side.
        var cuerpo = p.WithColor(new Color(58, 36, 84, 255));
        cuerpo.Polygon(-0.95f, 0.35f, -0.2f, 0.05f, -0.35f, -0.2f);
        cuerpo.Polygon(0.95f, 0.35f, 0.2f, 0.05f, 0.35f, -0.2f);
        cuerpo.Circle(0, -0.05f, 0.42f);
        cuerpo.Triangle(-0.3f, 0.25f, -0.12f, 0.3f, -0.28f, 0.62f);
        cuerpo.Triangle(0.3f, 0.25f, 0.12f, 0.3f, 0.28f, 0.62f);
        var ojo = p.WithColor(new Color(255, 196, 60, 255));
        ojo.Triangle(-0.28f, 0.02f, -0.06f, -0.06f, -0.24f, -0.14f);
        ojo.Triangle(0.28f, 0.02f, 0.06f, -0.06f, 0.24f, -0.14f);
        p.WithColor(new Color(240, 120, 60, 255)).Triangle(-0.09f, -0.2f, 0.09f, -0.2f, 0, -0.38f);
    }

    /// <summary>Languages: a globe with its meridian and parallels.</summary>
    private static void Globe(IconPen p)
    {
        p.Arc(0, 0, 0.72f, 0.86f, 0, 360);
        p.Line(-0.8f, 0, 0.8f, 0, 0.1f);
        p.Line(0, -0.8f, 0, 0.8f, 0.1f);
        // The parallels end about 0.8 from the centre, within the rim's band of 0.72 to 0.86, so
        // their ends merge with it.
        p.Line(-0.68f, 0.42f, 0.68f, 0.42f, 0.08f);
        p.Line(-0.68f, -0.42f, 0.68f, -0.42f, 0.08f);
        // The meridians bulging either side of the middle one.
        p.Arc(-0.55f, 0, 0.62f, 0.7f, -58, 58);
        // Mirror of the arc above: the centre's x is negated and the angles are taken about 180,
        // so 180 - 58 = 122 and 180 + 58 = 238.
        p.Arc(0.55f, 0, 0.62f, 0.7f, 122, 238);
    }

    /// <summary>The on-screen direction pad: a cross of four arms.</summary>
    private static void DirectionPad(IconPen p)
    {
        p.RoundRect(-0.3f, -0.9f, 0.3f, 0.9f, 0.3f);
        p.RoundRect(-0.9f, -0.3f, 0.9f, 0.3f, 0.3f);
        var d = p.Shade(0.45f);
        d.Triangle(0, 0.75f, -0.15f, 0.5f, 0.15f, 0.5f);
        d.Triangle(0, -0.75f, -0.15f, -0.5f, 0.15f, -0.5f);
        d.Triangle(0.75f, 0, 0.5f, -0.15f, 0.5f, 0.15f);
        d.Triangle(-0.75f, 0, -0.5f, -0.15f, -0.5f, 0.15f);
    }

    /// <summary>The on-screen joystick: a knob on a stem over its round base.</summary>
    private static void Stick(IconPen p)
    {
        p.RoundRect(-0.85f, -0.9f, 0.85f, -0.5f, 0.6f);
        // The stem starts below the base's top edge at -0.5 and ends inside the knob, so neither
        // joint shows a gap.
        p.Line(0, -0.55f, 0.18f, 0.2f, 0.16f);
        p.Circle(0.22f, 0.42f, 0.34f);
    }

    /// <summary>The whole map in view: a board of three by three tiles seen from above.</summary>
    private static void MapMode(IconPen p)
    {
        p.RoundRect(-0.85f, -0.85f, 0.85f, 0.85f, 0.25f);
        var d = p.Shade(0.35f);
        // Runs for -1 and 1 only. Lines at 0.28 either side of the centre cut the board's width of
        // 1.7 into near thirds.
        for (int k = -1; k <= 1; k += 2)
        {
            d.Line(k * 0.28f, -0.78f, k * 0.28f, 0.78f, 0.1f);
            d.Line(-0.78f, k * 0.28f, 0.78f, k * 0.28f, 0.1f);
        }
        p.Shade(0.6f).Circle(0, 0, 0.16f);
    }

    /// <summary>The camera goes where it is dragged: a cross of four arrowheads.</summary>
    private static void FreeMode(IconPen p)
    {
        p.Line(-0.6f, 0, 0.6f, 0, 0.16f);
        p.Line(0, -0.6f, 0, 0.6f, 0.16f);
        // One arrowhead, designed pointing right, is turned by 0, 90, 180 and 270 degrees. Its
        // base at 0.55 lies inside the bar's end at 0.6, so head and bar join.
        for (int k = 0; k < 4; k++)
        {
            var (x1, y1) = IconPen.Turn(0.95f, 0, k * 90);
            var (x2, y2) = IconPen.Turn(0.55f, 0.32f, k * 90);
            var (x3, y3) = IconPen.Turn(0.55f, -0.32f, k * 90);
            p.Triangle(x1, y1, x2, y2, x3, y3);
        }
    }

    /// <summary>The camera follows the hero: the block's face inside a sight ring.</summary>
    private static void HeroMode(IconPen p)
    {
        p.Arc(0, 0, 0.78f, 0.92f, 0, 360);
        p.RoundRect(-0.48f, -0.48f, 0.48f, 0.48f, 0.3f);
        var d = p.Shade(0.3f);
        d.Circle(-0.2f, 0.1f, 0.09f);
        d.Circle(0.2f, 0.1f, 0.09f);
        d.Line(-0.16f, -0.2f, 0.16f, -0.2f, 0.07f);
    }

    private static void Gear(IconPen p)
    {
        p.Arc(0, 0, 0.28f, 0.68f, 0, 360);
        // Eight teeth, 45 degrees apart, narrowing outwards from a half width of 0.17 to 0.13.
        // They start at 0.6, inside the ring's outer radius of 0.68, so they grow out of it
        // without a gap.
        for (int k = 0; k < 8; k++)
        {
            float d = k * 45;
            var (x1, y1) = IconPen.Turn(0.6f, 0.17f, d);
            var (x2, y2) = IconPen.Turn(0.95f, 0.13f, d);
            var (x3, y3) = IconPen.Turn(0.95f, -0.13f, d);
            var (x4, y4) = IconPen.Turn(0.6f, -0.17f, d);
            p.Polygon(x1, y1, x2, y2, x3, y3, x4, y4);
        }
    }

    /// <summary>
    /// Five points, the first straight up: ten corners 36 degrees apart alternate between the outer
    /// and inner radius. An inner radius near the outer one gives the blunt rays of the sun.
    /// </summary>
    private static void Star(IconPen p, float outer, float inner)
    {
        Span<(float X, float Y)> pts = stackalloc (float X, float Y)[10];
        for (int k = 0; k < 10; k++) pts[k] = IconPen.Turn(0, k % 2 == 0 ? outer : inner, k * 36);
        // Fills the outline as a fan of triangles from the centre, since the star is not convex.
        // The modulo joins the last corner to the first, and the 0.05 lowers the whole shape.
        for (int k = 0; k < 10; k++)
        {
            var a = pts[k];
            var b = pts[(k + 1) % 10];
            p.Triangle(0, -0.05f, a.X, a.Y - 0.05f, b.X, b.Y - 0.05f);
        }
    }

    /// <summary>A drop or flame: a round belly with a point above it.</summary>
    private static void Drop(IconPen p, float x, float y, float r, float tipY)
    {
        p.Circle(x, y, r);
        // The base corners lie 0.995 r from the belly's centre (0.92 and 0.38 squared add up to
        // 0.99), practically on its edge, so the sides run smoothly into the circle. The tip's
        // height is absolute, not measured from y.
        p.Triangle(x - r * 0.92f, y + r * 0.38f, x + r * 0.92f, y + r * 0.38f, x, tipY);
    }

    private static void Snowflake(IconPen p)
    {
        // Three full-length lines through the centre make the six arms, so only half a turn is
        // needed here; the twigs below need all six directions.
        for (int k = 0; k < 3; k++)
        {
            float d = k * 60;
            var (x1, y1) = IconPen.Turn(-0.9f, 0, d);
            var (x2, y2) = IconPen.Turn(0.9f, 0, d);
            p.Line(x1, y1, x2, y2, 0.13f);
        }
        for (int k = 0; k < 6; k++)
        {
            float d = k * 60;
            var (bx, by) = IconPen.Turn(0.55f, 0, d);
            var (ux, uy) = IconPen.Turn(0.8f, 0.25f, d);
            var (vx, vy) = IconPen.Turn(0.8f, -0.25f, d);
            p.Line(bx, by, ux, uy, 0.1f);
            p.Line(bx, by, vx, vy, 0.1f);
        }
    }

    private static void Snail(IconPen p)
    {
        p.RoundRect(-0.95f, -0.7f, 0.75f, -0.45f, 0.8f);
        p.Circle(-0.78f, -0.3f, 0.2f);
        p.Line(-0.85f, -0.2f, -0.95f, 0.15f, 0.07f);
        p.Line(-0.72f, -0.2f, -0.7f, 0.15f, 0.07f);
        p.Circle(0.12f, 0.05f, 0.6f);
        // The spiral on the shell is a darker ring left open for its last 60 degrees, painted
        // after the shell so it stays visible.
        p.Shade(0.6f).Arc(0.12f, 0.05f, 0.28f, 0.4f, 0, 300);
    }
}
