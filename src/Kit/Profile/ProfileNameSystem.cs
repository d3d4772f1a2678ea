using System.Globalization;
using Engine.Assets;
using QVKit.DB;
using QVKit.Localization;

namespace QVKit.Profile;

/// <summary>The player name: stored, validated against the name rules, and generated for a new player. Main thread.</summary>
public sealed class ProfileNameSystem
{
    [Serialized]
    private DBString? _dbUsername;

    [Serialized]
    private DBBool? _dbIsNameSet;

    private ProfileNameSystemConfig _config = new();
    private string _username = string.Empty;
    private bool _isNameSet;
    private int _nameChangeCost;

    public string Username => _username;

    public bool IsNameSet => _isNameSet;

    /// <summary>Coins a rename costs now: the asset's, then the payload's.</summary>
    public int NameChangeCost
    {
        get => _nameChangeCost;
        set => _nameChangeCost = value;
    }

    public ProfileNameSystemConfig ProfileNameSystemConfig => _config;

    /// <summary>The persisted name and name-set flag.</summary>
    public void SetVariables(DBString username, DBBool isNameSet)
    {
        _dbUsername = username ?? throw new ArgumentNullException(nameof(username));
        _dbIsNameSet = isNameSet ?? throw new ArgumentNullException(nameof(isNameSet));
    }

    private DBString DbUsername => _dbUsername ?? throw new InvalidOperationException("[ProfileNameSystem] The persisted name is not set.");

    private DBBool DbIsNameSet => _dbIsNameSet ?? throw new InvalidOperationException("[ProfileNameSystem] The persisted name flag is not set.");

    public void Initialize(ProfileNameSystemConfig config)
    {
        _config = config ?? throw new ArgumentNullException(nameof(config));
        _username = DbUsername.Value ?? string.Empty;
        _isNameSet = DbIsNameSet.Value;
    }

    public void SaveData()
    {
        DbUsername.SetValue(_username);
        DbIsNameSet.SetValue(_isNameSet);
    }

    public void SetName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        _username = name;
        _isNameSet = true;
        SaveData();
    }

    /// <summary>
    /// True when <paramref name="nameText"/> may become the name. Otherwise the warning of the first rule it breaks
    /// goes into <paramref name="warningText"/>: blank or too short, invalid characters, too long, the current name.
    /// Lengths count UTF-16 units; the comparison with the current name is ordinal.
    /// </summary>
    public bool ValidateName(string? nameText, TextData warningText)
    {
        ArgumentNullException.ThrowIfNull(warningText);
        if (string.IsNullOrWhiteSpace(nameText))
        {
            SetWarning(warningText, 0, _config.MinNameLength);
            return false;
        }
        if (ContainsInvalidCharacters(nameText))
        {
            SetWarning(warningText, 1, null);
            return false;
        }
        if (nameText.Length < _config.MinNameLength)
        {
            SetWarning(warningText, 0, _config.MinNameLength);
            return false;
        }
        if (nameText.Length > _config.MaxNameLength)
        {
            SetWarning(warningText, 2, _config.MaxNameLength);
            return false;
        }
        if (string.Equals(nameText, _username, StringComparison.Ordinal))
        {
            SetWarning(warningText, 3, null);
            return false;
        }
        SetWarning(warningText, 1, null);
        return true;
    }

    /// <summary>True when a character is neither a letter, a digit nor white space.</summary>
    public static bool ContainsInvalidCharacters(string nameText)
    {
        ArgumentNullException.ThrowIfNull(nameText);
        foreach (var c in nameText)
        {
            if (!char.IsLetterOrDigit(c) && !char.IsWhiteSpace(c))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>One of the default names, or "Player" and a number from 1000 to 9998.</summary>
    public string GenerateRandomUsername()
    {
        var names = _config.DefaultNames;
        if (names is { Count: > 0 })
        {
            return names[Random.Shared.Next(names.Count)];
        }
        return "Player" + Random.Shared.Next(1000, 9999).ToString(CultureInfo.InvariantCulture);
    }

    public bool CanShowNotification() => !_isNameSet;

    public void ClearNotification() => _isNameSet = true;

    /// <summary>The warning of rule <paramref name="index"/>; a numeric argument replaces the entry's own arguments.</summary>
    private void SetWarning(TextData target, int index, int? argument)
    {
        var texts = _config.WarningTexts;
        var source = index < texts.Length ? texts[index] : null;
        target.SetData(source?.Key ?? default, source?.Text ?? string.Empty, source?.Args);
        if (argument is { } value)
        {
            target.SetArgs([value]);
        }
    }
}
