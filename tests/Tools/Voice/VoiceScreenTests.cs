/*
 * Runs whole voice turns on the chat screen and checks what the fake service was asked and what
 * the screen keeps. VoiceScreen.Turn records for a second and returns once a new request for
 * speech has come in, so requests and labels can be read straight after it.
 */
using System.Text.Json;
using Plumfeld.Engine.Text;
using Plumfeld.Pet.Voice;
using Plumfeld.Tests.Pet.Voice;
using Plumfeld.Tools.Voice;

namespace Plumfeld.Tests.Tools.Voice;

[Collection(nameof(FakeVoiceService))]
public sealed class VoiceScreenTests
{
    [Fact]
    public void The_language_switch_changes_what_is_heard_from_the_next_turn_but_not_who_the_puppy_is()
    {
        using var screen = new VoiceScreen();
        screen.Turn();
        // False chooses Russian. The first turn is already over, so the change can show only in
        // the second upload.
        screen.Chat.OnToggleTap(false);
        screen.Turn();

        Assert.Equal(["en", "ru"], screen.Service.To(FakeVoiceService.Transcriptions).Select(upload => upload.Language));
        Assert.Equal(AiCharacterController.RussianLabel, Text(screen, "LanguageName"));
        var chats = screen.Service.To(FakeVoiceService.Completions).ToList();
        // The newline ends the persona, so a longer line that merely begins with it would not
        // pass.
        Assert.StartsWith(PuppyPersona.English + "\n", FirstContent(chats[1]));
        Assert.Equal("Woof! Hello, friend!", Text(screen, "Answer"));
        Assert.Equal("Hello puppy!", Text(screen, "Heard"));
    }

    [Fact]
    public void An_answer_without_a_choice_says_the_previous_answer_again_and_adds_nothing_to_the_history()
    {
        using var screen = new VoiceScreen();
        screen.Turn();
        (screen.Service.GivesNoChoice, screen.Service.Answer) = (true, "Never said");
        screen.Turn();

        Assert.Equal(["Woof! Hello, friend!", "Woof! Hello, friend!"], screen.Service.To(FakeVoiceService.Speech).Select(speech => speech.Input));
        // The user's words from the second turn stay, but no assistant message follows them.
        Assert.Equal(["user", "assistant", "user"], screen.Chat.Conversation.Messages.Select(message => message switch
        {
            OpenAI.Chat.UserChatMessage => "user",
            _ => "assistant",
        }));
    }

    private static string Text(VoiceScreen screen, string name) =>
        ((Label)Plumfeld.Playtesting.Playtest.Below(screen.Chat).First(node => node.Name == name)).Text;

    /// <summary>
    /// A message's content may be one string or a list of parts, so both are read, and the parts
    /// are joined in order. The 'is var' always matches; it only gives the element a name for both
    /// branches.
    /// </summary>
    private static string FirstContent(FakeVoiceService.Request chat) =>
        JsonDocument.Parse(chat.Body).RootElement.GetProperty("messages")[0].GetProperty("content") is var content
            && content.ValueKind == JsonValueKind.String
            ? content.GetString()!
            : string.Concat(content.EnumerateArray().Select(part => part.GetProperty("text").GetString()));
}
