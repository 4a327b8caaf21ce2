namespace Quibbo.Levels.Audit;

/// <summary>One rule a level (or an area, "basic/041-060") does not meet, with what was measured.</summary>
public sealed record AuditFailure(string Key, string Rule, string Detail)
{
    public string Id => $"{Key} {Rule}";

    public override string ToString() => $"{Key} {Rule}  {Detail}";
}
