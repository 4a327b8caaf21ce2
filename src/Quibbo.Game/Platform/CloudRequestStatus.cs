namespace Quibbo.Game.Platform;

/// <summary>How a saved-game request of the cloud client ended. The failure names appear in the game's messages.</summary>
public enum CloudRequestStatus
{
    Success,
    TimeoutError,
    InternalError,
    AuthenticationError,
    BadInputError,
}
