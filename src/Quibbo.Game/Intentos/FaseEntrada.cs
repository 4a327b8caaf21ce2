namespace Quibbo.Game.Intentos;

/// <summary>Where in its step an input reached the game; a replay gives it back at the same point.</summary>
public enum FaseEntrada
{
    /// <summary>Before the step began (scripted play).</summary>
    Antes,

    /// <summary>While the interface handled the pointer (the on-screen buttons and pad).</summary>
    Interfaz,

    /// <summary>During the per-frame steps (the keys, read by the input manager).</summary>
    Actualizacion,
}
