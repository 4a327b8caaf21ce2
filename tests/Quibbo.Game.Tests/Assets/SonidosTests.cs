/*
 * Walks the assembly that holds Sonidos by reflection and checks that each AudioClip kept in a
 * static field is the very object Sonidos.Clip returns for that clip's name. ClipsDeClase yields
 * each clip with the type and field that hold it. The test lists them once, then compares by
 * reference, so an equal copy still fails.
 */
using System.Reflection;
using Quibbo.Engine.Audio;
using Quibbo.Game.Assets;

namespace Quibbo.Game.Tests.Assets;

public sealed class SonidosTests
{
    /// <summary>Every clip a model or a scene holds in a static field, with where it is held.</summary>
    private static IEnumerable<(string Donde, AudioClip Clip)> ClipsDeClase()
    {
        const BindingFlags Estaticos = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var tipo in typeof(Sonidos).Assembly.GetTypes())
        {
            // An open generic type has no static values to read until its type arguments are
            // given, so GetValue would throw.
            if (tipo.ContainsGenericParameters) continue;
            foreach (var campo in tipo.GetFields(Estaticos))
            {
                if (campo.FieldType == typeof(AudioClip) && campo.GetValue(null) is AudioClip clip) yield return ($"{tipo.Name}.{campo.Name}", clip);
                else if (campo.FieldType == typeof(AudioClip[]) && campo.GetValue(null) is AudioClip[] clips)
                    foreach (var c in clips) yield return ($"{tipo.Name}.{campo.Name}", c);
            }
        }
    }

    [Fact]
    public void Every_model_shares_the_one_clip_of_its_sound_name()
    {
        var todos = ClipsDeClase().ToList();
        // Assert.All passes on an empty list, so a scan that found nothing has to fail here.
        Assert.NotEmpty(todos);
        Assert.All(todos, t => Assert.True(ReferenceEquals(Sonidos.Clip(t.Clip.Name), t.Clip), $"{t.Donde} makes its own \"{t.Clip.Name}\" clip"));
    }
}
