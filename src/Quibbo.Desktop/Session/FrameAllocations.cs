using System.Globalization;

namespace Quibbo.Desktop.Session;

/// <summary>
/// Counts the bytes the window's thread allocates in each frame (input, steps, drawing, the wait),
/// screen by screen. The first frames of a screen are its warm-up (the level is built, glyphs join
/// the font atlas, batches are made) and are not counted. After that, a frame in which nothing joins
/// or leaves the scene should allocate nothing, or the collector will sooner or later stop the game
/// for a moment. Frames in which objects or components came or went (a spell cast, the hero's dream
/// bubbles) make those objects, so they are counted apart, with the frame after them: new components
/// take their first step then.
/// </summary>
public sealed class FrameAllocations
{
    /// <summary>Frames of a newly shown screen that are not counted.</summary>
    public const int WarmupFrames = 90;

    private long _start;
    private string _scene = "";
    private int _framesShown;
    private long _version = -1, _versionBefore = -1;

    /// <summary>Frames counted on the current screen after its warm-up in which the scene kept its objects.</summary>
    public int SteadyFrames { get; private set; }

    /// <summary>Bytes allocated by those frames.</summary>
    public long SteadyBytes { get; private set; }

    /// <summary>How many of them allocated anything.</summary>
    public int SteadyFramesThatAllocated { get; private set; }

    /// <summary>The most one of them allocated.</summary>
    public long SteadyLargest { get; private set; }

    /// <summary>Frames after the warm-up in which (or right after which) objects or components joined or left the scene.</summary>
    public int ChangingFrames { get; private set; }

    /// <summary>Bytes allocated by those frames.</summary>
    public long ChangingBytes { get; private set; }

    /// <summary>The bytes the last frame allocated (warm-up or not).</summary>
    public long LastFrame { get; private set; }

    public void Begin() => _start = GC.GetAllocatedBytesForCurrentThread();

    /// <summary>
    /// Ends the frame on the screen <paramref name="scene"/>, whose objects are at <paramref name="sceneVersion"/>
    /// (the runtime's count of joins and leaves); a change of screen returns the report of the one before,
    /// and the last frame of a screen's warm-up a line saying so.
    /// </summary>
    public string? End(string scene, long sceneVersion)
    {
        LastFrame = GC.GetAllocatedBytesForCurrentThread() - _start;
        bool steady = sceneVersion == _version && _version == _versionBefore;
        _versionBefore = _version;
        _version = sceneVersion;
        string? report = null;
        if (scene != _scene)
        {
            report = Report();
            _scene = scene;
            _framesShown = 0;
            SteadyFrames = SteadyFramesThatAllocated = ChangingFrames = 0;
            SteadyBytes = SteadyLargest = ChangingBytes = 0;
        }
        // The end of the warm-up is said once, so that whoever watches the log knows counting began.
        if (++_framesShown <= WarmupFrames) return _framesShown == WarmupFrames ? $"frames on \"{_scene}\": warm-up over after {WarmupFrames} frames" : report;
        if (!steady)
        {
            ChangingFrames++;
            ChangingBytes += LastFrame;
            return report;
        }
        SteadyFrames++;
        SteadyBytes += LastFrame;
        if (LastFrame > 0) SteadyFramesThatAllocated++;
        SteadyLargest = Math.Max(SteadyLargest, LastFrame);
        return report;
    }

    /// <summary>
    /// "frames on "Escena juego" after warm-up: 240 steady, 0 B allocated (…); 2 changing the scene, 1544 B",
    /// or null when no frame was counted.
    /// </summary>
    public string? Report()
    {
        if (SteadyFrames + ChangingFrames == 0) return null;
        return string.Format(CultureInfo.InvariantCulture,
            "frames on \"{0}\" after warm-up: {1} steady, {2} B allocated ({3} of them allocated, at most {4} B in one); {5} changing the scene, {6} B",
            _scene, SteadyFrames, SteadyBytes, SteadyFramesThatAllocated, SteadyLargest, ChangingFrames, ChangingBytes);
    }
}
