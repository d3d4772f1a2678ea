using Engine.Logging;
using Newtonsoft.Json.Linq;
using Platform.Storage;

namespace Platform.CloudAuth;

public sealed partial class BackendCloudAuth
{
    /// <summary>
    /// Takes the player kept in the credential file, if any: the user is there at once, its first token is fetched when
    /// a request asks for one. A broken file is set aside (never echoed) and the device signs in as a new player.
    /// </summary>
    private void RestoreSavedUser()
    {
        try
        {
            TakeSavedUser();
        }
        finally
        {
            lock (_gate)
            {
                _restoreDone = true;
            }
            RaiseAuthStateChanged();
        }
    }

    private void TakeSavedUser()
    {
        var path = Path.Combine(_folder!, CredentialFile);
        if (!File.Exists(path))
        {
            return;
        }
        string? id = null;
        string? key = null;
        try
        {
            var saved = JObject.Parse(File.ReadAllText(path));
            id = saved.Value<string>("playerId");
            key = saved.Value<string>("renewalKey");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Newtonsoft.Json.JsonException or InvalidCastException)
        {
            Log.Warning($"[{nameof(BackendCloudAuth)}] The saved sign-in in {CredentialFile} cannot be read; the device signs in anew.");
        }
        if (string.IsNullOrEmpty(id) || string.IsNullOrEmpty(key))
        {
            return;
        }
        lock (_gate)
        {
            _user = new CloudUser(id, IsAnonymous: true);
            _renewalKey = key;
        }
    }

    /// <summary>The back end no longer knows the credential (its data was reset): the next sign-in makes a new player.</summary>
    private void ForgetSavedUser()
    {
        lock (_gate)
        {
            _user = null;
            _renewalKey = null;
            _idToken = null;
        }
        if (_folder is not null)
        {
            File.Delete(Path.Combine(_folder, CredentialFile));
        }
        Log.Warning($"[{nameof(BackendCloudAuth)}] The back end refused the saved sign-in; the device signs in anew.");
        RaiseAuthStateChanged();
    }

    /// <summary>Written whole and owner-only from the start: the temporary file gets its mode before the secret goes in.</summary>
    private void SaveCredential(string playerId, string renewalKey)
    {
        if (_folder is null)
        {
            return;
        }
        try
        {
            OwnerOnlyFile.WriteAllText(Path.Combine(_folder, CredentialFile),
                new JObject { ["playerId"] = playerId, ["renewalKey"] = renewalKey }.ToString(Newtonsoft.Json.Formatting.None));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[{nameof(BackendCloudAuth)}] The sign-in could not be kept on the device ({e.GetType().Name}); the next launch signs in anew.");
        }
    }
}
