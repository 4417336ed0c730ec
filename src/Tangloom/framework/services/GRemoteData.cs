namespace Kestrune;

/// <summary>A remote item of one value type; it converts to that type implicitly.</summary>
public abstract class GRemoteData<T> : GBaseRemoteData
{
    protected GRemoteData(string key, T value)
        : base(key)
    {
        DefaultValue = value;
        Value = value;
    }

    public T Value { get; protected set; }

    public T DefaultValue { get; }

    public static implicit operator T(GRemoteData<T> data) => data.Value;

    public override void ResetToDefault() => Value = DefaultValue;

    public override string ToString() => Key + " = " + Value;
}
