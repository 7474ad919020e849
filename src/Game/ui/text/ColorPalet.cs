/*
 * Holds fixed colours, mostly as red, green and blue shares from 0 to 1, in read-only fields that
 * every caller shares.
 */
namespace Dolvane.Game.Ui;

/// <summary>Plain named colours for tints and debug drawings.</summary>
public static class ColorPalet
{
    public static readonly Color purple = new(0.7f, 0, 1);
    public static readonly Color red = new(1, 0, 0);
    public static readonly Color blue = new(0, 0, 1);
    public static readonly Color white = new(1, 1, 1);
    public static readonly Color green = new(0, 1, 0);
    public static readonly Color lightgreen = new(0.6f, 1, 0);
    /// <summary>
    /// Given in bytes from 0 to 255, unlike its neighbours, so the green of 235 is a share of about
    /// 0.92.
    /// </summary>
    public static readonly Color yellow = Color.FromBytes(255, 235, 4);
    public static readonly Color gray = new(0.5f, 0.5f, 0.5f);
    public static readonly Color cyan = new(0, 1, 1);
    public static readonly Color magenta = new(1, 0, 1);
    public static readonly Color orange = new(1, 0.6f, 0.35f);
    public static readonly Color lightblue = new(0.3f, 0.9f, 1);
    public static readonly Color black = new(0, 0, 0);
    public static readonly Color pink = new(1, 0.55f, 1);
    public static readonly Color brown = new(0.67f, 0.21f, 0);
}
