/*
 * Names the pictures that buttons and other controls carry, so that classes such as Chooser,
 * CoinCounter and BackButton refer to a constant and not to a string. The ids are plain text to
 * the compiler, so a misspelt one still builds; each has to match the id of its picture.
 */
namespace Plumfeld.Core.Widgets;

/// <summary>The ids of the pictures on controls.</summary>
public static class Icons
{
    public const string Back = "icon-back";
    public const string Down = "icon-down";
    public const string Check = "icon-check";
    public const string Next = "icon-next";
    public const string Close = "icon-close";
    public const string Plus = "icon-plus";
    public const string Play = "icon-play";
    public const string Film = "icon-film";
    public const string Lock = "icon-lock";
    public const string Search = "icon-search";
    /// <summary>
    /// Not the same picture as Art.Heart, whose id is spark-heart; the two constants differ only by
    /// their class.
    /// </summary>
    public const string Heart = "icon-heart";
    public const string Paw = "icon-paw";
    public const string Pencil = "icon-pencil";
    public const string Document = "icon-document";
    public const string Shield = "icon-shield";
    public const string Bug = "icon-bug";
    public const string Books = "icon-books";
    public const string Games = "icon-games";
    public const string Paint = "icon-paint";
    public const string Listen = "icon-listen";
    public const string Slideshow = "icon-slideshow";
    public const string AddChild = "icon-add-child";
    public const string Language = "icon-language";
    public const string Printer = "icon-printer";
    public const string Parents = "icon-parents";
    public const string Mail = "icon-mail";
    public const string Privacy = "icon-privacy";
    public const string Camera = "icon-camera";
}
