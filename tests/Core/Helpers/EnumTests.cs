/*
 * Checks the enum helpers for stepping, parsing, listing and reading annotations, all on one small
 * enum made awkward on purpose.
 */
using System.Runtime.Serialization;
using Plumfeld.Core.Helpers;

namespace Plumfeld.Tests.Core.Helpers;

public class EnumTests
{
    /// <summary>
    /// Declared out of order and with gaps, so that order by value (Sad, Calm, Happy) differs from
    /// order of declaration.
    /// </summary>
    public enum Mood
    {
        [EnumValue("true", typeof(bool))]
        Happy = 5,

        [EnumMember(Value = "so-so")]
        Calm = 0,
        Sad = -1,
    }

    /// <summary>
    /// Sad and Happy are the ends and step to themselves. The value 3 belongs to no member, and
    /// both directions give Sad.
    /// </summary>
    [Theory]
    [InlineData(Mood.Sad, Mood.Sad, Mood.Calm)]
    [InlineData(Mood.Calm, Mood.Sad, Mood.Happy)]
    [InlineData(Mood.Happy, Mood.Calm, Mood.Happy)]
    [InlineData((Mood)3, Mood.Sad, Mood.Sad)]
    public void Stepping_goes_by_value_and_stays_at_the_ends(Mood mood, Mood before, Mood after) =>
        Assert.Equal((before, after), (mood.Prev(), mood.Next()));

    [Fact]
    public void Only_a_name_finds_a_member()
    {
        Assert.Equal(Mood.Happy, "hAPPY".ToEnum<Mood>());
        // Enum.Parse would accept the number and the list of names; this helper must not.
        Assert.All(["5", "Calm, Happy", ""], text => Assert.Throws<ArgumentException>(() => text.ToEnum<Mood>()));
    }

    /// <summary>
    /// Binary 111 contains the bits of 5 (101) and of 0, which has none, but not those of -1, which
    /// has every bit set.
    /// </summary>
    [Fact]
    public void The_members_within_a_value_include_zero() =>
        Assert.Equal([Mood.Calm, Mood.Happy], ((Mood)7).GetEnumValues());

    [Fact]
    public void Annotations_are_read_from_their_members()
    {
        // The annotation stores the text "true": asked for as a bool it is converted, as a string
        // it comes back unchanged.
        Assert.True(Mood.Happy.GetEnumValue<bool>());
        Assert.Equal("true", Mood.Happy.GetEnumValue<string>());
        Assert.Equal(
            "No EnumValueAttribute found for Calm",
            Assert.Throws<ArgumentException>(() => Mood.Calm.GetEnumValue<bool>()).Message);
        Assert.Equal("so-so", Mood.Calm.GetEnumMemberValue());
        // No annotation and no such member both give null here, where GetEnumValue throws for a
        // member without one.
        Assert.All([Mood.Sad, (Mood)3], mood => Assert.Null(mood.GetEnumMemberValue()));
    }
}
