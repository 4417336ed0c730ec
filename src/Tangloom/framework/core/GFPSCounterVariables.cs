namespace Kestrune;

/// <summary>Settings of the frame-rate meter; its on-screen display is off.</summary>
public static class GFPSCounterVariables
{
    public static bool Activate => false;
}
