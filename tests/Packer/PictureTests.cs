/*
 * Packs small SVG pictures and checks how they come out when drawn again. Sketch renders a packed
 * picture at a given scale as text, one letter per pixel and a space between rows: capitals for
 * full colour, small letters for half strength, a dot for nothing and a question mark for a blend.
 * The expected strings are thus tiny images that can be worked out by hand from the coordinates.
 */
using Plumfeld.Engine.Content;

namespace Plumfeld.Tests.Packer;

public sealed class PictureTests : IDisposable
{
    private readonly ContentFixture _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void A_picture_spans_its_view_box_from_the_origin_whatever_its_size_attributes()
    {
        _content.Draw(
            "puppy/ear",
            "<rect x='-20' y='30' width='1' height='.5'/><rect x='-18' y='31' width='9' height='9' fill='blue'/>",
            "viewBox='-20,30 2.5 1.5' width='300' height='7cm' fill='red'");
        _content.Pack();

        Assert.Equal(new ViewBox(-20, 30, 2.5f, 1.5f), _content["ear"].Box);
        // At scale 2 the box of 2.5 by 1.5 becomes 5 by 3 pixels. The first rectangle starts at
        // the box's corner and fills 2 by 1 of them with the red inherited from the root. The
        // second starts 2 right and 1 down, at pixel 4 of row 2, and all but that pixel is cut off
        // by the box.
        Assert.Equal("RR... ..... ....B", _content.Sketch("ear", scale: 2));
    }

    [Theory]
    [InlineData("<rect x='.25' width='.5' height='1' fill='red'/>", ".RR.")]
    [InlineData("<g opacity='.5'><rect x='.25' width='.5' height='1' fill='red'/></g>", ".rr.")]
    [InlineData(
        "<clipPath id='c'><rect x='.25' width='.5' height='1'/></clipPath>"
        + "<rect width='1' height='1' fill='red' clip-path='url(#c)'/>",
        ".RR.")]
    [InlineData(
        "<mask id='m'><rect width='.75' height='1' fill='gray'/><rect width='.5' height='1' fill='white'/>"
        + "<rect width='.25' height='1'/></mask><rect width='1' height='1' fill='red' mask='url(#m)'/>",
        ".Rr.")]
    [InlineData(
        "<linearGradient id='g'><stop offset='.25' stop-color='red'/><stop offset='.75' stop-color='blue'/>"
        + "</linearGradient><rect width='1' height='1' fill='url(#g)'/>",
        "R??B")]
    public void Shapes_and_effects_stay_sharp_when_played_back_larger(string body, string row)
    {
        _content.Draw("ui/dot", body, "viewBox='0 0 1 1'");
        _content.Pack();

        // One unit becomes four pixels, so edges at .25 and .75 fall between pixels and a blurred
        // enlargement would show. In the mask case the quarters are black, white, gray and
        // unpainted, which gives ".Rr.".
        Assert.Equal(string.Join(' ', row, row, row, row), _content.Sketch("dot", scale: 4));
    }

    [Theory]
    [InlineData("<use href='tiny:red' x='1' y='1' width='1' height='1'/>", ".... .R..")]
    [InlineData("<use href='tiny:scarlet' x='3'/>", "...R ...R")]
    [InlineData("<use href='tiny:red' width='4' height='2'/>", ".RR. .RR.")]
    [InlineData("<use href='tiny:red' width='3' height='1' preserveAspectRatio='none'/>", "RRR. ....")]
    [InlineData("<use href='tiny:red' x='1' width='1' transform='matrix(-1 0 0 1 4 0)' opacity='.5'/>", "..r. ....")]
    [InlineData("<use href='tiny:bar' height='1' color='lime'/>", "GG.. ....")]
    [InlineData("<use href='tiny:red' width='2'/><use href='tiny:blue' x='2' width='2'/>", "RRBB RRBB")]
    [InlineData("<use id='a' href='tiny:blue' width='1'/><use href='#a' x='2' y='1'/>", "B... ..B.")]
    [InlineData("<use href='art:pair' width='2'/><use href='art:pair' x='2' y='1' width='2'/>", "GB.. ..GB")]
    [InlineData("<use href='art:pair' width='4' height='1'/>", ".GB. ....")]
    [InlineData("<use href='art:pair' x='1' width='1' height='2' preserveAspectRatio='xMaxYMid slice'/>", ".B.. .B..")]
    [InlineData("<use href='tiny:red' x='.25' width='.25' transform='scale(4)'/>", ".R.. ....")]
    public void A_placed_picture_lands_where_and_how_it_is_asked_for(string body, string sketch)
    {
        // The box shows only the part from 20 to 40 across and 20 to 30 down, so the picture reads
        // "GB" at two to one although its lime rectangle is much larger. Fitted into 4 by 1 it is
        // centred as ".GB."; sliced into 1 by 2 from the right, only blue is left.
        _content.Draw(
            "props/pair",
            "<rect id='a' width='60' height='60'/><use href='tiny:blue' x='30' y='20' width='10' height='10'/>",
            "viewBox='20 20 20 10' fill='lime'");
        _content.Draw("ui/scene", body, "viewBox='0 0 4 2'");
        _content.Pack();

        Assert.Equal(sketch, _content.Sketch("scene"));
    }

    [Theory]
    [InlineData("<rect width='100%' height='100%'/>", true)]
    [InlineData("<rect x='-5' y='-5' width='3000' height='2000'/>", true)]
    [InlineData("<rect width='2436.5' height='1125' rx='20'/>", false)]
    [InlineData("<rect width='2436.5' height='1125' opacity='.98'/>", false)]
    [InlineData("", false)]
    public void A_picture_is_opaque_only_when_solid_all_over(string body, bool opaque)
    {
        // The fractional width must not cost a fully covered picture its opacity, while rounded
        // corners or an opacity of .98 must.
        _content.Draw("rooms/wall", body, "viewBox='0 0 2436.5 1125'");
        _content.Pack();

        Assert.Equal(opaque, _content["wall"].Opaque);
    }
}
