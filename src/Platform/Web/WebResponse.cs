namespace Platform.Web;

/// <summary>How a request ended: succeeded (a 2xx answer), the status (0 when none came) and the body text.</summary>
public sealed record WebResponse(bool Succeeded, int StatusCode, string Text, string? Error = null);
