namespace Quibbo.Stress;

/// <summary>How one damaged file ended: read as it was, or kept aside (refused) with the store starting afresh.</summary>
public enum FuzzOutcome
{
    Read,
    SetAside,
}
