namespace Platform.CloudAuth;

/// <summary>The name our back end gives the attestation token's header.</summary>
public static class AttestationHeader
{
    public const string Name = "X-App-Attestation";
}
