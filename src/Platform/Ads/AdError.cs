/*
 * Carries a failure's code and text, such as 606 "No fill.", to listeners.
 */
namespace Tangloom.Platform.Ads;

public sealed record AdError(int Code, string Description);
