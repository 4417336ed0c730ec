namespace Kestrune;

/// <summary>Random picks from collections. <see cref="Rng"/> is replaceable so that tests can seed it.</summary>
public static class ArrayExtension
{
    public static Random Rng { get; set; } = new();

    public static T Random<T>(this T[] array) => array[Rng.Next(array.Length)];

    public static T Random<T>(this IList<T> list) => list[Rng.Next(list.Count)];

    /// <summary>A pick that avoids <paramref name="except"/> unless it is the only element.</summary>
    public static T Random<T>(this T[] array, T except) => PickExcept(array, except);

    public static T Random<T>(this IList<T> list, T except) => PickExcept(list, except);

    /// <summary>-1 for an empty array; otherwise a random index, moved on by one when it hits the excluded one.</summary>
    public static int RandomIndex<T>(this T[] array, int excludeIndex)
    {
        if (array.Length == 0)
        {
            return -1;
        }

        var i = Rng.Next(array.Length);
        return i != excludeIndex ? i : (excludeIndex + 1) % array.Length;
    }

    private static T PickExcept<T>(IList<T> list, T except)
    {
        var count = list.Count;
        var i = Rng.Next(count);
        if (count > 1 && EqualityComparer<T>.Default.Equals(list[i], except))
        {
            var k = Rng.Next(1, count);
            i = (i + k) % count;
        }

        return list[i];
    }
}
