/*
 * Checks that FlatJson turns a flat record into compact JSON text and reads it back, using small
 * sample records whose members start with known values. The writing tests compare against JSON
 * spelled out by hand; the reading tests look at single members or write the result out again and
 * compare the two texts. Bad text makes TryFromJson return false, while a record type with an
 * unsupported member throws. The tests share no state and can run in any order.
 */
namespace Blockyard.Platform.Tests.Storage;

public sealed class FlatJsonTests
{
    [Fact]
    public void WritesCompactJsonInDeclarationOrder()
    {
        Assert.Equal("{\"Width\":1920,\"Height\":1080,\"IsFullScreen\":true}", FlatJson.ToJson(new ScreenSettingsSample()));
        // The auto-property must appear under its own name, not under that of the hidden field
        // behind it.
        Assert.Equal("{\"IsSlimPlayer\":true}", FlatJson.ToJson(new SkinChoiceSample { IsSlimPlayer = true }));
        // Quality comes out as the number 1, which is Medium, and not as a name.
        Assert.Equal(
            "{\"Count\":3,\"Big\":5,\"Ratio\":1.5,\"Precise\":0.25,\"Enabled\":true,\"Label\":\"x\",\"Quality\":1}",
            FlatJson.ToJson(new AllKindsSample()));
    }

    [Fact]
    public void WritesNumbersShortAndStringsEscaped()
    {
        var record = new AllKindsSample
        {
            Count = -7,
            Big = long.MinValue,
            Ratio = 2f,
            Precise = 0.1,
            Enabled = false,
            Label = "a\"b\\c\n\t\u0001玩家",
            Quality = SampleQuality.High,
        };
        // Ratio 2f is written as 2 without a decimal part, and 0.1 in its short form.
        Assert.Equal(
            "{\"Count\":-7,\"Big\":-9223372036854775808,\"Ratio\":2,\"Precise\":0.1,\"Enabled\":false,"
            + "\"Label\":\"a\\\"b\\\\c\\n\\t\\u0001玩家\",\"Quality\":2}",
            FlatJson.ToJson(record));

        // JSON has no number form for NaN or infinity, so those two are expected as quoted names,
        // while a null string becomes the bare literal null.
        record.Label = null;
        record.Ratio = float.NaN;
        record.Precise = double.NegativeInfinity;
        Assert.Equal(
            "{\"Count\":-7,\"Big\":-9223372036854775808,\"Ratio\":\"NaN\",\"Precise\":\"-Infinity\",\"Enabled\":false,\"Label\":null,\"Quality\":2}",
            FlatJson.ToJson(record));
    }

    [Theory]
    [InlineData(0.1f, 0.1, "plain")]
    [InlineData(1f / 3f, 1.0 / 3.0, "long fractions")]
    [InlineData(float.Epsilon, double.Epsilon, "smallest")]
    [InlineData(float.MaxValue, double.MaxValue, "largest")]
    [InlineData(-0f, -0.0, "minus zero")]
    [InlineData(float.NaN, double.PositiveInfinity, "not numbers")]
    public void RoundTripKeepsEveryBit(float ratio, double precise, string label)
    {
        var record = new AllKindsSample
        {
            Count = int.MaxValue,
            Big = long.MaxValue,
            Ratio = ratio,
            Precise = precise,
            Enabled = false,
            Label = label + " \"玩家\"\r\n\u001f\\ \ud83d\ude00",
            Quality = SampleQuality.Low,
        };

        Assert.True(FlatJson.TryFromJson(FlatJson.ToJson(record), out AllKindsSample back));

        Assert.Equal(record.Count, back.Count);
        Assert.Equal(record.Big, back.Big);
        // 0 and -0 are equal as numbers, so a lost sign shows only when the bit patterns are
        // compared.
        Assert.Equal(BitConverter.SingleToInt32Bits(ratio), BitConverter.SingleToInt32Bits(back.Ratio));
        Assert.Equal(BitConverter.DoubleToInt64Bits(precise), BitConverter.DoubleToInt64Bits(back.Precise));
        Assert.False(back.Enabled);
        Assert.Equal(record.Label, back.Label);
        Assert.Equal(SampleQuality.Low, back.Quality);
    }

    [Fact]
    public void StructRecordRoundTrips()
    {
        // SkinChoiceSample is a struct, so a value set on a temporary copy would be lost here.
        Assert.True(FlatJson.TryFromJson("{\"IsSlimPlayer\":true}", out SkinChoiceSample slim));
        Assert.True(slim.IsSlimPlayer);
        Assert.Equal("{\"IsSlimPlayer\":true}", FlatJson.ToJson(slim));
    }

    [Fact]
    public void UnknownMembersAreIgnoredAndMissingOnesKeepDefaults()
    {
        // Nested objects and arrays under an unknown name have to be skipped whole. Twice holds
        // text here and a number further down, and neither makes the read fail.
        Assert.True(FlatJson.TryFromJson("{\"Extra\":{\"deep\":[1,{\"x\":null}]},\"Height\":720,\"Twice\":\"ignored\",\"Revision\":5}", out AllKindsSample _));
        Assert.True(FlatJson.TryFromJson("{\"Height\":720,\"Unknown\":[true]}", out ScreenSettingsSample screen));
        Assert.Equal(1920, screen.Width);
        Assert.Equal(720, screen.Height);
        Assert.True(screen.IsFullScreen);

        Assert.True(FlatJson.TryFromJson("{\"Twice\":100,\"Revision\":5,\"Shared\":1}", out AllKindsSample kinds));
        // Revision is 5 in the text but stays 0, and the static Shared stays 9 although the text
        // says 1: neither is filled from JSON.
        Assert.Equal(0, kinds.Revision);
        Assert.Equal(9, AllKindsSample.Shared);
        Assert.True(FlatJson.TryFromJson("{}", out AllKindsSample empty));
        Assert.Equal(FlatJson.ToJson(new AllKindsSample()), FlatJson.ToJson(empty));
    }

    /// <summary>
    /// Covers broken syntax, a top level that is not an object, and values of the wrong type.
    /// 3000000000 is a whole number but lies above int.MaxValue, 2147483647.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{")]
    [InlineData("{\"Width\":1280")]
    [InlineData("{\"Width\":1280,}")]
    [InlineData("{\"Width\":1280} trailing")]
    [InlineData("{/* comment */\"Width\":1280}")]
    [InlineData("null")]
    [InlineData("[1280,720]")]
    [InlineData("\"Width\"")]
    [InlineData("{\"Width\":\"1280\"}")]
    [InlineData("{\"Width\":1280.5}")]
    [InlineData("{\"Width\":3000000000}")]
    [InlineData("{\"Width\":null}")]
    [InlineData("{\"IsFullScreen\":1}")]
    [InlineData("{\"IsFullScreen\":\"true\"}")]
    public void MalformedOrWrongTypedTextIsRefused(string json)
    {
        Assert.False(FlatJson.TryFromJson(json, out ScreenSettingsSample record));
        // A refused read still hands back a record with its starting values, never a half-filled
        // one: in the trailing comma case Width is a valid 1280, yet the result must show 1920.
        Assert.Equal(FlatJson.ToJson(new ScreenSettingsSample()), FlatJson.ToJson(record));
    }

    [Theory]
    [InlineData("{\"Quality\":300}")]
    [InlineData("{\"Quality\":-1}")]
    [InlineData("{\"Quality\":\"High\"}")]
    [InlineData("{\"Ratio\":1e39}")]
    [InlineData("{\"Ratio\":\"fast\"}")]
    [InlineData("{\"Big\":9223372036854775808}")]
    [InlineData("{\"Label\":7}")]
    [InlineData("{\"Label\":\"\\ud800\"}")]
    public void ValuesOutsideTheMemberTypeAreRefused(string json)
    {
        Assert.False(FlatJson.TryFromJson(json, out AllKindsSample _));
    }

    [Fact]
    public void UntypedOverloadsMatchTheGenericOnes()
    {
        object screen = new ScreenSettingsSample { Width = 800 };
        // The variable is typed as object, so the members must be found from the runtime type.
        Assert.Equal("{\"Width\":800,\"Height\":1080,\"IsFullScreen\":true}", FlatJson.ToJson(screen));

        Assert.True(FlatJson.TryFromJson("{\"Width\":640}", typeof(ScreenSettingsSample), out var read));
        var typed = Assert.IsType<ScreenSettingsSample>(read);
        Assert.Equal(640, typed.Width);
        Assert.Equal(1080, typed.Height);

        Assert.True(FlatJson.TryFromJson("{\"IsSlimPlayer\":true}", typeof(SkinChoiceSample), out var skin));
        Assert.True(Assert.IsType<SkinChoiceSample>(skin).IsSlimPlayer);

        Assert.False(FlatJson.TryFromJson("{\"Width\":true}", typeof(ScreenSettingsSample), out var refused));
        // On refusal the untyped overload gives null, unlike the generic one, which gives a record
        // with defaults.
        Assert.Null(refused);
    }

    [Fact]
    public void RecordWithAnotherMemberTypeIsAProgrammingError()
    {
        Assert.Throws<NotSupportedException>(() => FlatJson.ToJson(new UnsupportedSample()));
        // The text names no member at all, so it is the record type itself that is rejected, and
        // by an exception instead of a false result.
        Assert.Throws<NotSupportedException>(() => FlatJson.TryFromJson("{}", out UnsupportedSample _));
    }
}
