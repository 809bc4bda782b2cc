/*
 * Tests how an atlas of pictures becomes the list of things a level can hide, and how a level's
 * layouts are brought into line with it. Align adds a record for each thing a layout lacks and
 * refreshes sizes, while Prune removes the records whose picture is gone. Both change the level's
 * own lists in place and return a count, so the tests look at the number and at the records.
 */
using Plumfeld.Data.Hidden;
using Plumfeld.Tools.Hidden;

namespace Plumfeld.Tests.Tools.Hidden;

public sealed class LevelAtlasTests
{
    [Fact]
    public void The_palette_puts_whole_numbers_first_by_value_drops_clone_marks_and_leaves_previews_out()
    {
        var atlas = new LevelAtlas(Art.AtlasOf("Bee", "10", "apple(Clone)", "cat_preview", "2", "Apple", "007"));

        // Names that are whole numbers sort by value, so "007" stands as 7 between 2 and 10 and
        // keeps its spelling. The rest ignore case first, as an ordinal sort would put "Apple" and
        // "Bee" before "apple". Things keeps the order of the atlas.
        Assert.Equal(["2", "007", "10", "apple", "Apple", "Bee"], atlas.Palette.Select(thing => thing.Name));
        Assert.Equal(["Bee", "10", "apple", "2", "Apple", "007"], atlas.Things.Select(thing => thing.Name));
    }

    [Fact]
    public void An_empty_layout_gets_a_record_of_every_thing_off_the_field_and_aligning_again_only_refreshes_sizes()
    {
        var level = new LevelData { LevelId = "lvl1_a4_p" };
        var atlas = new LevelAtlas(new([Art.Picture("lvl1_a4_p-kite", 170, 210), Art.Picture("kite_preview"),
            Art.Picture("ball")]));

        // Align returns the number of records added: three pictures, less the preview, make two.
        Assert.Equal(2, atlas.Align(level.PhonePreset2List, level));

        var kite = level.PhonePreset2List[0];
        // The preview id is the picture's name without the level id and hyphen; "ball" has no such
        // prefix and stays whole.
        Assert.Equal(
            ("lvl1_a4_p-kite", "kite", "kite", true, Vector2.Zero, 1f, new Vector2(170, 210), false),
            (kite.FieldSpriteId, kite.PreviewSpriteId, kite.PreviewText, kite.IsFontPreview, kite.Position, kite.Scale,
                kite.Size, kite.IsOnField));
        Assert.Equal("ball", level.PhonePreset2List[1].PreviewSpriteId);

        (kite.Size, kite.Position, kite.IsOnField) = (new Vector2(1, 1), new Vector2(300, -40), true);
        // The record exists, so nothing is added. Its false size of 1 by 1 is set back to the
        // picture's, while the place and the field flag are kept.
        Assert.Equal(0, atlas.Align(level.PhonePreset2List, level));
        Assert.Equal(2, level.PhonePreset2List.Count);
        Assert.Equal((new Vector2(170, 210), new Vector2(300, -40), true), (kite.Size, kite.Position, kite.IsOnField));
    }

    [Fact]
    public void A_new_record_takes_its_task_from_another_layout_of_the_level_and_records_of_gone_pictures_stay()
    {
        // The preview "Э" can't be derived from the picture's name, so finding it in the new
        // record proves that it was copied.
        var known = new HiddenObjectData { FieldSpriteId = "lvl1_a4_l-ru-e", PreviewSpriteId = "Э", PreviewText = "Э" };
        var gone = new HiddenObjectData { FieldSpriteId = "lvl1_a4_l-gone", IsOnField = true };
        var level = new LevelData { LevelId = "lvl1_a4_l", PhonePreset3List = [known], TabletPreset3List = [gone] };

        new LevelAtlas(Art.AtlasOf("lvl1_a4_l-ru-e")).Align(level.TabletPreset3List, level);

        Assert.Equal([gone.FieldSpriteId, known.FieldSpriteId], level.TabletPreset3List.Select(r => r.FieldSpriteId));
        var added = level.TabletPreset3List[1];
        Assert.Equal(("Э", "Э", false), (added.PreviewSpriteId, added.PreviewText, added.IsFontPreview));
        // Layouts must not share a record, or moving a thing in one would move it in the other.
        Assert.NotSame(known, added);
    }

    [Fact]
    public void Pruning_takes_the_records_of_gone_pictures_out_of_all_six_layouts_and_keeps_the_others_as_they_were()
    {
        var level = new LevelData { LevelId = "lvl1_a4_n" };
        foreach (var layout in level.AllPresets())
        {
            layout.AddRange([
                new HiddenObjectData { FieldSpriteId = "lvl1_a4_n-1", Position = new Vector2(5, 6), IsOnField = true },
                new HiddenObjectData { FieldSpriteId = "lvl1_a4_n-9" },
            ]);
        }

        // One record leaves each of the six layouts. The picture "lvl1_a4_n-2" has no record and
        // gets none, as Prune doesn't add.
        Assert.Equal(6, new LevelAtlas(Art.AtlasOf("lvl1_a4_n-1", "lvl1_a4_n-2")).Prune(level));

        Assert.All(level.AllPresets(), layout => Assert.Equal(
            ("lvl1_a4_n-1", new Vector2(5, 6), true),
            (Assert.Single(layout).FieldSpriteId, layout[0].Position, layout[0].IsOnField)));
    }
}
