/*
 * Compares two numberings of the alphabet: the number after the underscore in each letterID of the
 * shipped letters.json, and the place that HiddenObjectData.GetCharPosition returns. They must
 * agree for single English and Russian letters, or a found letter would say another one's name.
 */
using System.Globalization;
using System.Text.Json;
using Plumfeld.Data;
using Plumfeld.Data.Hidden;

namespace Plumfeld.Tests.Data;

public sealed class LetterSoundNumberingTests
{
    [Fact]
    public void A_letter_found_in_a_hidden_picture_says_the_name_that_the_letter_game_gives_it()
    {
        var shipped = File.ReadAllText(Path.Combine(Repository.Root, "content/data/letters.json"));
        var letters = JsonSerializer.Deserialize(shipped, DataJson.Default.AllLettersData)!.letters
            .Where(letter => letter.language is "en" or "ru" && letter.letterString.Length == 1
                && char.IsLetter(letter.letterString[0]))
            .ToList();

        // Each letter comes as a capital and a small one, 118 in all. The count keeps the check
        // below from passing on an empty list.
        Assert.Equal(2 * (26 + 33), letters.Count);
        Assert.All(letters, letter =>
        {
            var place = HiddenObjectData.GetCharPosition(letter.letterString, letter.language);
            var number = int.Parse(letter.letterID.Split('_')[1], CultureInfo.InvariantCulture);

            // The hidden game counts the Russian alphabet without Ё, which the letter game puts last.
            Assert.Equal(letter.letterString is "Ё" or "ё" ? 33 : place, number);
        });
    }
}
