namespace Quibbo.Game.Management.Save;

/// <summary>
/// The type and module names a slot file carries. Only our writer uses them: the reader accepts a
/// list of progress records whatever it is called, so files from other builds still load.
/// </summary>
public sealed record ProgressStreamNames(string ElementClass, string Library)
{
    public const string GameLibrary = "Quibbo.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>Records of the basic world's store.</summary>
    public static readonly ProgressStreamNames MundoBasico = new("Quibbo.Game.Management.NivelAvance", GameLibrary);

    /// <summary>Records of the Div Oroda store, which carry their own class name.</summary>
    public static readonly ProgressStreamNames DivOroda = new("Quibbo.Game.Management.sGestorAvanceExtras+NivelAvance", GameLibrary);

    /// <summary>The generic list of records, as the list's own class name.</summary>
    public string ListClass => $"System.Collections.Generic.List`1[[{ElementClass}, {Library}]]";

    /// <summary>The element array's type, as named by the list's member.</summary>
    public string ArrayClass => ElementClass + "[]";
}
