namespace Kestrune;

/// <summary>A screen that takes a data record of type <typeparamref name="TData"/> from the screen that opens it.</summary>
public abstract class GState<TData> : GState
    where TData : class
{
    public TData? Data { get; private set; }

    public override object? GivenData => Data;

    public override void SetData(object? data)
    {
        base.SetData(data);
        Data = data as TData;
    }
}
