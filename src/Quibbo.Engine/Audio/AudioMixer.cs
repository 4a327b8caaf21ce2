namespace Quibbo.Engine.Audio;

/// <summary>Named decibel parameters, as a sound mixer exposes them.</summary>
public sealed class AudioMixer
{
    private readonly Dictionary<string, float> _parameters = new(StringComparer.Ordinal);

    internal event Action<string, float>? Changed;

    public IReadOnlyDictionary<string, float> Parameters => _parameters;

    public bool SetFloat(string name, float decibels)
    {
        if (float.IsNaN(decibels)) return false;
        _parameters[name] = decibels;
        Changed?.Invoke(name, decibels);
        return true;
    }

    public bool GetFloat(string name, out float decibels) => _parameters.TryGetValue(name, out decibels);

    /// <summary>Linear gain of a decibel value (0 dB = 1; -80 dB and below = silence).</summary>
    public static float ToLinear(float decibels) => decibels <= -80f ? 0f : MathF.Pow(10f, decibels / 20f);
}
