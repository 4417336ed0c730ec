using Tangloom.Engine.Core;
using Tangloom.Engine.Tweening;

namespace Kestrune;

/// <summary>
/// One named currency: the true balance <see cref="Value"/>, saved in the sync store, and
/// the displayed <see cref="Current"/>, which glides to <see cref="Value"/> minus the
/// <see cref="Fake"/> amount still held back for coins in flight. An energy currency is
/// capped and refills one unit per recharge period of wall-clock time.
/// </summary>
public sealed class GCurrency : ISaveData, IPayoutHandler
{
    public GCurrency(GCurrencyData data, TimeProvider? clock = null)
    {
        Data = data;
        Clock = clock ?? TimeProvider.System;
        ValueKey = string.Format(GTemplateDefine.USER_KEY_CURRENCY_VALUE_FORMAT, data.Name);
        LastRestoreKey = string.Format(GTemplateDefine.USER_KEY_LAST_RESTORE_FORMAT, data.Name);
    }

    public GCurrencyData Data { get; }

    public string ValueKey { get; }

    public string LastRestoreKey { get; }

    public int Value { get; private set; }

    public int Fake { get; private set; }

    public float Current { get; private set; }

    /// <summary>The running glide of <see cref="Current"/>, or null.</summary>
    public Tween? Tween { get; private set; }

    /// <summary>Energy only: local time from which the refill clock counts.</summary>
    public DateTime LastRestore { get; private set; }

    /// <summary>Energy only: seconds to the next refill check.</summary>
    public float Interpolate { get; private set; }

    public bool DataChanged { get; set; }

    private TimeProvider Clock { get; }

    private bool IsEnergy => Data.Type == CurrencyType.Energy;

    private DateTime Now => Clock.GetLocalNow().DateTime;

    public string GetName() => Data.Name;

    public CurrencyType GetCurrencyType() => Data.Type;

    public float GetCurrent() => Current;

    public float GetMax() => Data.MaxValue;

    public void Load(ISaveHandler handler)
    {
        if (IsEnergy)
        {
            Value = handler.Load(ValueKey, Data.MaxValue);
            LastRestore = handler.Load(LastRestoreKey, Now);
        }
        else
        {
            Value = handler.Load(ValueKey, Data.DefaultValue);
        }
    }

    public void Save(ISaveHandler handler)
    {
        handler.Save(ValueKey, Value);
        if (IsEnergy)
        {
            handler.Save(LastRestoreKey, LastRestore);
        }
    }

    /// <summary>Shows the loaded balance at once, without a glide.</summary>
    public void OnStart()
    {
        Fake = 0;
        Interpolate = 0f;
        Current = Value;
    }

    public void OnUpdate()
    {
        if (!IsEnergy)
        {
            return;
        }

        Interpolate -= Time.DeltaTime;
        while (Interpolate <= 0f)
        {
            Interpolate += GTemplateDefine.CURRENCY_INTERVAL_CHECK;
            UpdateEnergy();
        }
    }

    public bool Consume(int value)
    {
        if (value < 0 || Value < value)
        {
            return false;
        }

        Set(Value - value);
        return true;
    }

    public void Add(int value) => Set(Saturating.Add(Value, value));

    public int TryAdd(int value)
    {
        var old = Value;
        Set(Saturating.Add(old, value));
        return Saturating.Subtract(Value, old);
    }

    public bool CanAdd(int amount) => !(IsEnergy && !Data.AllowOverflow && Saturating.Add(Value, amount) > Data.MaxValue);

    public void Set(int value)
    {
        if (IsEnergy && !Data.AllowOverflow && value > Data.MaxValue)
        {
            value = Data.MaxValue;
        }

        if (value == Value)
        {
            return;
        }

        DataChanged = true;
        var old = Value;
        Value = value;
        if (IsEnergy)
        {
            MoveRefillClock(old, value);
        }

        UpdateCurrent();
    }

    /// <summary>Time until the next energy unit (negative when a refill is due); zero for a collectable.</summary>
    public TimeSpan GetDifferentTime()
        => IsEnergy ? LastRestore.AddSeconds(Data.RechargeDuration) - Now : TimeSpan.Zero;

    public void AddFake(int fake)
    {
        Fake = Saturating.Add(Fake, fake);
        UpdateCurrent();
    }

    public void ConsumeFake(int fake)
    {
        Fake = Saturating.Subtract(Fake, fake);
        if (Fake < 0)
        {
            Fake = 0;
            Log.Error("Currency ConsumeFake - Fake is Negative");
        }

        UpdateCurrent();
    }

    /// <summary>Glides the display from where it is to the balance less the held-back amount.</summary>
    public void UpdateCurrent()
    {
        if (Tween != null)
        {
            var running = Tween;
            Tween = null;
            running.Complete();
        }

        var from = Current;
        var to = (float)((long)Value - Fake);
        if (Data.Duration > 0f)
        {
            Tween glide = null!;
            glide = Tweens.Value(0f, 1f, Data.Duration, p => Current = from + ((to - from) * p))
                .OnComplete(() =>
                {
                    Current = to;
                    if (Tween == glide)
                    {
                        Tween = null;
                    }
                });
            Tween = glide;
        }
        else
        {
            Current = to;
        }
    }

    public GPayout AddPayout(int amount) => new(GTemplateDefine.PAYOUT_TYPE_CURRENCY, amount, Data.Name);

    public bool ProcessPayout(string type, double quantity, string data)
    {
        if (type != GTemplateDefine.PAYOUT_TYPE_CURRENCY || data != Data.Name)
        {
            return false;
        }

        Set(Saturating.Add(Value, Saturating.FromDouble(quantity)));
        return true;
    }

    private void UpdateEnergy()
    {
        if (Value >= Data.MaxValue || Data.RechargeDuration <= 0f)
        {
            return;
        }

        var units = (int)((Now - LastRestore).TotalSeconds / Data.RechargeDuration);
        if (units > 0)
        {
            Set(Saturating.Add(Value, units));
        }
    }

    private void MoveRefillClock(int old, int value)
    {
        var step = Data.RechargeDuration;
        if (value > old)
        {
            // A refill keeps the partial progress toward the next unit.
            LastRestore = LastRestore.AddSeconds(step * (value - old));
        }
        else if (old >= Data.MaxValue && value < Data.MaxValue)
        {
            LastRestore = Now;
        }
        else if (value >= Data.MaxValue)
        {
            LastRestore = LastRestore.AddSeconds(-step * (old - value));
        }

        // A decrease that starts below the cap leaves the refill clock running as it was.
    }
}
