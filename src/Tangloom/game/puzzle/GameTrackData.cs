namespace StateGame;

/// <summary>A play-time threshold in seconds and the tracking event sent below it.</summary>
public sealed record GameTrackData(int Time, string EventName);
