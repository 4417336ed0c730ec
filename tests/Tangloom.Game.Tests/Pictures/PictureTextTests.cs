/*
 * Checks the sentences shown for a refused image file and for the count of pictures, in several
 * languages. The refusal test decodes a bad file, keeps the exception and has PictureRefusal word
 * it again after each change of language; the count test compares whole strings from
 * PicturePlayer.Summary. The language is state shared through GText, so Dispose puts it back after
 * each case.
 */
using Kestrune;
using Tangloom.Engine.Rendering;
using Tangloom.Game.Pictures;

namespace Tangloom.Tests.Pictures;

/// <summary>What the player reads about their pictures, in their language: refused files and the pictures' count.</summary>
[Collection("Engine")]
public sealed class PictureTextTests : IDisposable
{
    public void Dispose() => GText.SetLanguage(GText.Neutral);

    [Theory]
    [MemberData(nameof(ImageDecoderTests.BadFiles), MemberType = typeof(ImageDecoderTests))]
    public void A_refused_file_is_told_in_the_players_language_by_name(string name, string reason)
    {
        var folder = Directory.CreateTempSubdirectory("tangloom-refused-").FullName;
        try
        {
            var path = ImageDecoderTests.Write(folder, name);
            var e = Assert.Throws<InvalidDataException>(() => ImageDecoder.DecodeFile(path, name));

            // In English the screen says what stderr says (less the decoder's own technical reason).
            var said = PictureRefusal.Say(e);
            // The spoken sentence must be the beginning of the exception's message. Its full stop
            // is trimmed because the message may go on with the technical reason at that point.
            Assert.StartsWith(said.TrimEnd('.'), e.Message, StringComparison.Ordinal);
            Assert.Contains(reason, said, StringComparison.Ordinal);
            // The English comparison has to come before this loop, which changes the language and
            // leaves the last one set until Dispose.
            foreach (var language in (string[])["de", "ru", "ja", GText.Pseudo])
            {
                GText.SetLanguage(language);
                said = PictureRefusal.Say(e);
                Assert.NotEqual(e.Message, said);
                Assert.Contains(name, said, StringComparison.Ordinal);
                Assert.DoesNotContain("[pictures.", said, StringComparison.Ordinal);
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// The numbers are picked to reach different plural forms: in Russian 21 goes with the
    /// singular, 3 with the form for few and 5 and 11 with that for many, while French uses the
    /// singular for 0. The German 1234 also checks the thousands separator.
    /// </summary>
    [Theory]
    [InlineData("en", 1, 1, "1 picture, 1 solved")]
    [InlineData("en", 12, 0, "12 pictures, 0 solved")]
    [InlineData("de", 1234, 2, "1.234 Bilder, 2 gelöst")]
    [InlineData("fr", 0, 0, "0 image, 0 réussie")]
    [InlineData("ru", 21, 3, "21 картинка, 3 собраны")]
    [InlineData("ru", 5, 11, "5 картинок, 11 собрано")]
    [InlineData("pl", 22, 1, "22 obrazy, 1 ułożony")]
    [InlineData("pl", 1, 5, "1 obraz, 5 ułożonych")]
    [InlineData("ja", 3, 1, "3枚・1枚クリア")]
    public void The_pictures_count_takes_each_languages_plural_forms(string language, int pictures, int solved, string expected)
    {
        GText.SetLanguage(language);
        Assert.Equal(expected, PicturePlayer.Summary(pictures, solved));
    }
}
