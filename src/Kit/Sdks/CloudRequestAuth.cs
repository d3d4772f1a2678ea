/*
 * Gathers the tokens for a back-end request from the service CloudAuthInit.GetAuth returns,
 * leaving a header out when its token is missing or refused. GetHeadersAsync combines the two
 * getters. CloudSdkInit installs the attestation provider before its dependency check, and GetAuth
 * stays null until that check succeeds.
 */
using Engine.Logging;
using Platform.CloudAuth;
using QVKit.Frame;

namespace QVKit.Sdks;

/// <summary>The headers of an authenticated back-end request: the attestation token (production only) and the bearer identity token.</summary>
public static class CloudRequestAuth
{
    public static void SetAttestationProvider(ICloudAuth auth) => auth.InstallAttestationProvider();

    public static async Task<Dictionary<string, string>> GetHeadersAsync()
    {
        // Both fetches start before either is awaited, so they can overlap.
        var attestation = GetAttestationTokenAsync();
        var idToken = GetIdTokenAsync();
        await Task.WhenAll(attestation, idToken);
        var headers = new Dictionary<string, string>();
        // The service is looked up again because it supplies the header's name.
        if (await attestation is { } attestationToken && CloudAuthInit.GetAuth() is { } auth)
        {
            headers[auth.AttestationHeaderName] = attestationToken;
        }
        if (await idToken is { } token)
        {
            headers["Authorization"] = "Bearer " + token;
        }
        return headers;
    }

    public static async Task<string?> GetAttestationTokenAsync()
    {
        if (!Configs.IsInstalled || Configs.AppConfigs.CloudEnvironment != CloudEnvironment.Production || CloudAuthInit.GetAuth() is not { } auth)
        {
            return null;
        }
        try
        {
            // Only a CloudAuthException becomes null; other exceptions reach the caller through
            // Task.WhenAll.
            return await auth.GetAttestationTokenAsync(forceRefresh: false);
        }
        catch (CloudAuthException e)
        {
            Log.Warning($"[{nameof(CloudRequestAuth)}] {e.Message}");
            return null;
        }
    }

    public static async Task<string?> GetIdTokenAsync()
    {
        // Does not wait for sign-in: with no current user the result is null, so await
        // CloudAuthInit.EnsureSignedInAsync first where the bearer header is required.
        if (CloudAuthInit.GetAuth() is not { CurrentUser: not null } auth)
        {
            return null;
        }
        try
        {
            return await auth.GetIdTokenAsync(forceRefresh: false);
        }
        catch (CloudAuthException e)
        {
            // The message only: a token never reaches the log.
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[{0}] ID token failed: {1}", nameof(CloudRequestAuth), e.Message));
            return null;
        }
    }
}
