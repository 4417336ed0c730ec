namespace Tangloom.Platform.Store;

/// <summary>A product's name in the listing: a plural text (see <see cref="Text.ITextSource.Plural"/>) and the count it names.</summary>
public sealed record ListingTitle(string Key, long Count);
