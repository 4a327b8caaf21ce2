namespace Quibbo.Game.Platform;

/// <summary>The answer to a sign-in: success, and an error code when it failed.</summary>
public sealed record SignInResult(bool Success, string ErrorCode);
