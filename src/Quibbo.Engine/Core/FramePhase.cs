namespace Quibbo.Engine.Core;

/// <summary>The parts of a runtime step, in order.</summary>
public enum FramePhase
{
    /// <summary>Outside any frame: before a step's clock advances, or after its end.</summary>
    BetweenSteps,

    /// <summary>The interface handles the pointer (button presses and releases).</summary>
    Interface,

    /// <summary>First-frame steps, per-frame steps, routines, contacts and delayed removals.</summary>
    Updates,

    /// <summary>Removals and a pending scene load.</summary>
    EndOfFrame,
}
