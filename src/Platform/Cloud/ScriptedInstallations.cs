namespace Platform.Cloud;

/// <summary>
/// An installation service for tests: answers with <see cref="Token"/> at once, or fails or is cancelled as the test
/// says, or holds the answer until <see cref="Release"/>.
/// </summary>
public sealed class ScriptedInstallations : ICloudInstallations
{
    private TaskCompletionSource<string>? _held;

    public string Token { get; set; } = "scripted-installation-token";

    /// <summary>A request fails with this message.</summary>
    public string? FailureMessage { get; set; }

    public bool Cancels { get; set; }

    /// <summary>Requests wait for <see cref="Release"/>.</summary>
    public bool Holds { get; set; }

    public List<bool> Requests { get; } = [];

    public Task<string> GetTokenAsync(bool forceRefresh, CancellationToken cancellation = default)
    {
        Requests.Add(forceRefresh);
        if (Holds)
        {
            _held = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
            return _held.Task;
        }
        return Answer();
    }

    /// <summary>Answers the held request as the settings now say.</summary>
    public void Release()
    {
        var held = _held ?? throw new InvalidOperationException("No request is held.");
        _held = null;
        if (Cancels)
        {
            held.SetCanceled();
        }
        else if (FailureMessage is { } message)
        {
            held.SetException(new InvalidOperationException(message));
        }
        else
        {
            held.SetResult(Token);
        }
    }

    private Task<string> Answer() =>
        Cancels ? Task.FromCanceled<string>(new CancellationToken(true))
        : FailureMessage is { } message ? Task.FromException<string>(new InvalidOperationException(message))
        : Task.FromResult(Token);
}
