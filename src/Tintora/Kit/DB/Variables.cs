using System.Globalization;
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

    public static implicit operator T(Variable<T> variable) => variable.Value;
}

public class Int : Variable<int>
{
    public virtual int GetValue() => Value;

    public int GetDefaultValue() => DefaultValue;

    public virtual void SetValue(int value) => Value = value;

    public virtual void SetValue(Int other) => Value = other.Value;

    public virtual void SetDefaultValue(int value) => DefaultValue = value;

    public virtual void SetDefaultValue(Int other) => DefaultValue = other.Value;

    public virtual void ResetToDefaultValue() => SetValue(DefaultValue);

    public virtual void ApplyChange(int amount) => Value += amount;

    public virtual void ApplyChange(Int other) => Value += other.Value;

    public override string ToString() => Value.ToString(CultureInfo.CurrentCulture);
}

public class Long : Variable<long>
{
    public virtual long GetValue() => Value;

    public virtual void SetValue(long value) => Value = value;

    public virtual void SetValue(Long other) => Value = other.Value;

    public virtual void ApplyChange(long amount) => Value += amount;

    public virtual void ApplyChange(Long other) => Value += other.Value;

    public override string ToString() => Value.ToString(CultureInfo.CurrentCulture);
}

public class Float : Variable<float>
{
    public virtual float GetValue() => Value;

    public virtual void SetValue(float value) => Value = value;

    public virtual void SetValue(Float other) => Value = other.Value;

    public virtual void ApplyChange(float amount) => Value += amount;

    public virtual void ApplyChange(Float other) => Value += other.Value;

    public override string ToString() => Value.ToString(CultureInfo.CurrentCulture);
}

public class Bool : Variable<bool>
{
    public bool GetValue() => Value;

    public virtual void SetValue(bool value) => Value = value;

    public virtual void SetValue(Bool other) => Value = other.Value;

    public override string ToString() => Value ? "True" : "False";
}

/// <summary>A text variable; the kit's own text kind, not the system's.</summary>
public class String : Variable<string?>
{
    public string? GetValue() => Value;

    public virtual void SetValue(string? value) => Value = value;

    public virtual void SetValue(String other) => Value = other.Value;

    /// <summary>Resets only the value in memory; a persisted text keeps its stored entry until the next write.</summary>
    public void ResetToDefault() => Value = DefaultValue;

    public virtual void ApplyChange(string? text) => Value += text;

    public virtual void ApplyChange(String other) => Value += other.Value;

    public override string ToString() => Value ?? string.Empty;
}
