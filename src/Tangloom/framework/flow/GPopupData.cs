using Tangloom.Engine.Core;

namespace Kestrune;

/// <summary>A popup's own settings: whether it wants a shield, and its default enter routine.</summary>
public sealed class GPopupData : Component
{
    public UseShieldData UseShield { get; set; } = new();

    public EnterAnimationData EnterAnimation { get; set; } = new();

    public sealed class UseShieldData
    {
        public bool Enabled { get; set; }

        public bool Value { get; set; } = true;

        public bool Interactive { get; set; } = true;
    }

    public sealed class EnterAnimationData
    {
        public bool Enabled { get; set; }

        public string Value { get; set; } = "IEEnter";
    }
}
