using System.Globalization;
using System.Numerics;
using Engine.Assets;

namespace QVKit.DB;

/// <summary>
/// Variable assets kept in memory only. A loaded asset starts at its default when <see cref="ResetToDefaultOnPlay"/>
/// is set (the default), else at its serialised value.
/// </summary>
public abstract class Variable<T> : IAssetLoaded
{
    protected Variable()
    {
        ResetToDefaultOnPlay = true;
    }

    [Serialized]
    public T Value { get; set; } = default!;

    [Serialized]
    public T DefaultValue { get; set; } = default!;

    [Serialized]
    public bool ResetToDefaultOnPlay { get; set; }

    /// <summary>Runs once the asset's fields are set: plain kinds start from their default.</summary>
    public virtual void OnEnable()
    {
        if (ResetToDefaultOnPlay)
        {
            Value = DefaultValue;
        }
    }

    void IAssetLoaded.OnAssetLoaded() => OnEnable();

    public T GetValue() => Value;

    public virtual void SetValue(T value) => Value = value;

    public virtual void SetValue(Variable<T> other) => Value = other.Value;

    public T GetDefaultValue() => DefaultValue;

    public virtual void SetDefaultValue(T value) => DefaultValue = value;

    public virtual void SetDefaultValue(Variable<T> other) => DefaultValue = other.Value;

    /// <summary>Sets the default as a value (a persisted kind stores it, through its write gate).</summary>
    public virtual void ResetToDefaultValue() => SetValue(DefaultValue);

    /// <summary>Resets only the value in memory; a persisted kind keeps its stored entry until the next write.</summary>
    public void ResetToDefault() => Value = DefaultValue;

    /// <summary>Persisted kinds: sets the value unless the cloud write gate is closed; true when it was set.</summary>
    protected bool TrySetThroughGate(T value)
    {
        if (!DBManager.CanWriteDBVariables())
        {
            return false;
        }
        Value = value;
        return true;
    }

    /// <summary>What a persisted kind starts at when nothing is stored under its key.</summary>
    protected T StartValue(T zero) => ResetToDefaultOnPlay ? DefaultValue : zero;

    public override string ToString() => Value switch
    {
        IFormattable formattable => formattable.ToString(null, CultureInfo.CurrentCulture),
        null => string.Empty,
        var value => value.ToString() ?? string.Empty,
    };

    public static implicit operator T(Variable<T> variable) => variable.Value;
}

/// <summary>A number variable; changes add to the value.</summary>
public abstract class Number<T> : Variable<T>
    where T : INumber<T>
{
    public virtual void ApplyChange(T amount) => Value += amount;

    public virtual void ApplyChange(Variable<T> other) => ApplyChange(other.Value);
}

public class Int : Number<int>
{
}

public class Long : Number<long>
{
}

public class Float : Number<float>
{
}

public class Bool : Variable<bool>
{
}

/// <summary>A text variable; the kit's own text kind, not the system's. Changes append.</summary>
public class String : Variable<string?>
{
    public virtual void ApplyChange(string? text) => Value += text;

    public virtual void ApplyChange(Variable<string?> other) => ApplyChange(other.Value);
}
