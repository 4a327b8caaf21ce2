/*
 * Names the horizontal placements of text; Left, being zero, is the default value.
 */
namespace Quibbo.Engine.UI;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
