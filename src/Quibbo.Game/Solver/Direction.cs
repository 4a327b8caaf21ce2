namespace Quibbo.Game.Solver;

/// <summary>
/// The four play letters and the grid step each one makes with the camera unturned (no quarter turns):
/// U = forward (0, 0, +1), D = back (0, 0, -1), R = right (+1, 0, 0), L = left (-1, 0, 0).
/// </summary>
public readonly record struct Direction(char Letter, int Dx, int Dz)
{
    public static readonly Direction Up = new('U', 0, 1);
    public static readonly Direction Down = new('D', 0, -1);
    public static readonly Direction Right = new('R', 1, 0);
    public static readonly Direction Left = new('L', -1, 0);

    public static readonly IReadOnlyList<Direction> All = [Up, Down, Right, Left];

    public static Direction? FromLetter(char letter) => letter switch
    {
        'U' => Up,
        'D' => Down,
        'R' => Right,
        'L' => Left,
        _ => null,
    };
}
