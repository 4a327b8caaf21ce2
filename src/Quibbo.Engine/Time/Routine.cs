using System.Collections;
using Quibbo.Engine.Core;

namespace Quibbo.Engine.Time;

/// <summary>A cooperative routine resumed once per frame until its body ends or it is stopped.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsDone { get; private set; }

    internal float WaitLeft { get; set; }

    /// <summary>Frame in which the routine was started; it is not resumed again in that frame.</summary>
    internal long StartFrame { get; init; }
    internal bool WaitUnscaled { get; set; }

    public void Stop() => IsDone = true;

    /// <summary>Resumes the routine once. Returns false when it has ended.</summary>
    internal bool Resume(FrameTime time)
    {
        if (IsDone) return false;
        if (WaitLeft > 0)
        {
            WaitLeft -= WaitUnscaled ? time.UnscaledDeltaTime : time.DeltaTime;
            // A little slack, so that ten frames of 0.1 s make one second despite float rounding.
            if (WaitLeft > Runtime.TimeSlack) return true;
            WaitLeft = 0;
        }
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case WaitSeconds w:
                    WaitLeft = w.Seconds;
                    WaitUnscaled = w.Unscaled;
                    return true;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case Routine other:
                    _stack.Push(WaitFor(other));
                    continue;
                default:
                    return true;
            }
        }
        IsDone = true;
        return false;
    }

    private static IEnumerator WaitFor(Routine other)
    {
        while (!other.IsDone) yield return null;
    }
}
