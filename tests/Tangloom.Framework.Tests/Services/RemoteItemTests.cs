/*
 * Feeds parsed JSON straight into single remote config items, without a game run, and checks what
 * each makes of it. Remote wraps a JSON text as a value from the remote source, and UpdateValue
 * converts it to the item's own type.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Kestrune;
using Tangloom.Platform.Cloud;

namespace Tangloom.Tests.Services;

public sealed class RemoteItemTests
{
    [Fact]
    public void Integers_keep_their_low_32_bits_and_floats_narrow_from_the_double_reading()
    {
        var whole = new GIntRemoteData("i", 240);
        // 4294967301 is 2^32 + 5, so dropping everything above the low 32 bits leaves 5.
        whole.UpdateValue(Remote("4294967301"));
        Assert.Equal(5, (int)whole);

        var real = new GFloatRemoteData("f", 1f);
        // The number arrives as a JSON string, is read as a double and only then narrowed to
        // float.
        real.UpdateValue(Remote("\"0.1\""));
        Assert.Equal(0.1f, (float)real);

        var big = new GLongRemoteData("l", 0);
        big.UpdateValue(Remote("4294967301"));
        Assert.Equal(4294967301L, (long)big);
    }

    [Fact]
    public void A_custom_list_goes_over_as_a_data_wrapper_and_a_bad_text_brings_back_its_default()
    {
        var list = new GCustomListRemoteData<int>("levels", new List<int>(), new JsonSerializerOptions { IncludeFields = true, TypeInfoResolver = new DefaultJsonTypeInfoResolver() });
        var defaults = new Dictionary<string, object>();
        list.SetDefault(defaults);
        Assert.Equal("{\"data\":[]}", defaults["levels"]);

        list.UpdateValue(Remote("{\"data\": [3, 1, 2]}"));
        Assert.Equal([3, 1, 2], list.Value);

        // The root is a string rather than an object with a data member, so the item returns to
        // the very same default list.
        list.UpdateValue(Remote("\"[3, 1]\""));
        Assert.Same(list.DefaultValue, list.Value);

        // Without a contract for its type (the framework's own options know none for ints) it
        // fails loudly rather than keeping the default as if the text were bad.
        var unknown = new GCustomListRemoteData<int>("levels", new List<int>());
        Assert.Throws<NotSupportedException>(() => unknown.UpdateValue(Remote("{\"data\": [1]}")));
    }

    /// <summary>
    /// Clone gives an element that does not depend on the lifetime of its JsonDocument.
    /// </summary>
    private static CloudConfigValue Remote(string json)
        => new(JsonDocument.Parse(json).RootElement.Clone(), ValueSource.Remote);
}
