namespace Quibbo.Stress;

/// <summary>A damaged file broke one of the rules of the save layer.</summary>
public sealed class FuzzFailure(string message) : Exception(message);
