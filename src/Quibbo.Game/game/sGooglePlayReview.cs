using System.Collections;
using Quibbo.Engine.Core;

namespace Quibbo.Game.Game;

/// <summary>
/// Runs the store's review flow across frames: request a ticket, launch the flow with it, forget
/// the ticket. A failed request ends the flow quietly. Survives scene loads.
/// </summary>
public sealed class sGooglePlayReview : Component, IStart
{
    private IClienteReview? _reviewManager;
    private InfoReview? _playReviewInfo;

    /// <summary>The review client; the desktop one unless a front end or a test sets another before the first frame.</summary>
    public IClienteReview? ClienteReview
    {
        get => _reviewManager;
        set => _reviewManager = value;
    }

    /// <summary>The ticket of the flow under way, or null.</summary>
    public InfoReview? ReviewEnCurso => _playReviewInfo;

    // Marked at creation rather than on the first frame, so a scene change in that same frame cannot lose it.
    public override void Awake() => Object.SurvivesSceneLoad = true;

    public void Start() => _reviewManager ??= new ClienteReviewEscritorio(Runtime.Log.Write);

    public void LanzarReview()
    {
        _reviewManager ??= new ClienteReviewEscritorio(Runtime.Log.Write);
        StartRoutine(FlujoReview(_reviewManager));
    }

    private IEnumerator FlujoReview(IClienteReview cliente)
    {
        var solicitud = cliente.SolicitarFlujoReview();
        // Completion is looked at on the next frames, never waited for.
        do yield return null; while (!solicitud.IsCompleted);
        if (!solicitud.IsCompletedSuccessfully)
        {
            Runtime.Log.Write($"review flow: the request failed ({solicitud.Exception?.GetBaseException().Message ?? "cancelled"}); nothing shown");
            yield break;
        }
        _playReviewInfo = solicitud.Result;
        var lanzamiento = cliente.LanzarFlujoReview(_playReviewInfo);
        do yield return null; while (!lanzamiento.IsCompleted);
        _playReviewInfo = null;
    }
}
