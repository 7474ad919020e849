/*
 * Gives the pictures of the icons folder names that the compiler can check. Each property looks
 * its picture up in Collection when it is read, under its own name in lower case. Kit's buttons
 * take these pictures and set the size themselves: Button uses 0.64 of its height but at most 96,
 * so a button 112 high shows its icon at about 72.
 */
namespace Dolvane.Game.Art;

/// <summary>The small drawings on buttons and beside figures, each 96 units square.</summary>
public static class Icons
{
    /// <summary>
    /// Made once and shared by the properties below. They find pictures by text alone, so a picture
    /// renamed in the folder needs its key changed here, and the compiler will not point it out.
    /// </summary>
    public static PictureCollection Collection { get; } = PictureCollection.Folder("icons");

    /// <summary>
    /// A new icon needs a picture in the folder and a property like this one, with the same name in
    /// lower case as its key.
    /// </summary>
    public static Picture Ball => Collection["ball"];
    public static Picture Bolt => Collection["bolt"];
    public static Picture Capsule => Collection["capsule"];
    public static Picture Check => Collection["check"];
    public static Picture Clock => Collection["clock"];
    public static Picture Close => Collection["close"];
    public static Picture Coin => Collection["coin"];
    public static Picture Computer => Collection["computer"];
    public static Picture Crown => Collection["crown"];
    public static Picture Down => Collection["down"];
    public static Picture Flag => Collection["flag"];
    public static Picture Formation => Collection["formation"];
    public static Picture Gear => Collection["gear"];
    public static Picture Gift => Collection["gift"];
    public static Picture Globe => Collection["globe"];
    public static Picture Help => Collection["help"];
    public static Picture Home => Collection["home"];
    public static Picture Left => Collection["left"];
    public static Picture Lock => Collection["lock"];
    public static Picture Minus => Collection["minus"];
    public static Picture Note => Collection["note"];
    public static Picture Pause => Collection["pause"];
    public static Picture Pencil => Collection["pencil"];
    public static Picture Play => Collection["play"];
    /// <summary>
    /// One letter away from Players, in the property and in the key, so a slip between them still
    /// compiles.
    /// </summary>
    public static Picture Player => Collection["player"];
    public static Picture Players => Collection["players"];
    public static Picture Plus => Collection["plus"];
    public static Picture Ranking => Collection["ranking"];
    public static Picture Retry => Collection["retry"];
    public static Picture Right => Collection["right"];
    public static Picture Search => Collection["search"];
    public static Picture Share => Collection["share"];
    public static Picture Shirt => Collection["shirt"];
    public static Picture Shoe => Collection["shoe"];
    public static Picture Star => Collection["star"];
    public static Picture Swap => Collection["swap"];
    public static Picture Trophy => Collection["trophy"];
    public static Picture Up => Collection["up"];
    public static Picture Video => Collection["video"];
    public static Picture Whistle => Collection["whistle"];
}
