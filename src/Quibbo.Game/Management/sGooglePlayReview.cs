using System.Collections;
using Quibbo.Engine.Core;
using Quibbo.Game.Platform;

namespace Quibbo.Game.Management;

/// <summary>
/// Runs the store's review flow across frames: request a ticket, launch the flow with it, forget
/// the ticket. A failed request ends the flow quietly. Survives scene loads.
/// </summary>
public sealed class sGooglePlayReview : Component, IStart
{
    private IReviewClient? _reviewManager;
    private ReviewTicket? _playReviewInfo;

    /// <summary>The review client; the run's (<see cref="PlatformServices"/>) unless a test sets another before the first frame.</summary>
    public IReviewClient? ClienteReview
    {
        get => _reviewManager;
        set => _reviewManager = value;
    }

    /// <summary>The ticket of the flow under way, or null.</summary>
    public ReviewTicket? ReviewEnCurso => _playReviewInfo;

    // Marked at creation rather than on the first frame, so a scene change in that same frame cannot lose it.
    public override void Awake() => Object.SurvivesSceneLoad = true;

    public void Start() => _reviewManager ??= PlatformServices.Current.ReviewClient;

    public void LanzarReview()
    {
        _reviewManager ??= PlatformServices.Current.ReviewClient;
        StartRoutine(FlujoReview(_reviewManager));
    }

    private IEnumerator FlujoReview(IReviewClient cliente)
    {
        var solicitud = cliente.RequestReviewFlow();
        // Completion is looked at on the next frames, never waited for.
        do yield return null; while (!solicitud.IsCompleted);
        if (!solicitud.IsCompletedSuccessfully)
        {
            Runtime.Log.Warn($"review flow: the request failed ({solicitud.Exception?.GetBaseException().Message ?? "cancelled"}); nothing shown");
            yield break;
        }
        _playReviewInfo = solicitud.Result;
        var lanzamiento = cliente.LaunchReviewFlow(_playReviewInfo);
        do yield return null; while (!lanzamiento.IsCompleted);
        _playReviewInfo = null;
    }
}
