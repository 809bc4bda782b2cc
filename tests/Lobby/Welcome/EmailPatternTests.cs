/*
 * Pins down which addresses the welcome quiz accepts, by calling its check directly without a
 * running app. The name part takes dots, plus, underscore and hyphen in the host but no
 * apostrophe, and accented letters are refused on both sides. A final dot passes, while a trailing
 * space or newline does not.
 */
using Plumfeld.Lobby.Welcome;

namespace Plumfeld.Tests.Lobby.Welcome;

public sealed class EmailPatternTests
{
    [Theory]
    [InlineData("parent@example.org", true)]
    [InlineData("mia.o'neil@example.org", false)]
    [InlineData("first.last+plums_1@my-host.co.uk", true)]
    [InlineData("a@b.c", true)]
    [InlineData("parent@example.org.", true)]
    [InlineData("parent@example", false)]
    [InlineData("parent@.org", false)]
    [InlineData("@example.org", false)]
    [InlineData("parent@@example.org", false)]
    [InlineData("par@ent@example.org", false)]
    [InlineData("parent @example.org", false)]
    [InlineData("parent@example.org ", false)]
    [InlineData("parent@example.org\n", false)]
    [InlineData("élodie@example.fr", false)]
    [InlineData("parent@exämple.org", false)]
    [InlineData("", false)]
    public void Only_a_well_formed_address_is_accepted(string text, bool valid) =>
        Assert.Equal(valid, QuizInputController.IsValidEmail(text));
}
