namespace Dolvane.Game.Art;

/// <summary>The sort orders of what lies above a screen, from back to front. A screen itself is at 0.</summary>
public static class Depth
{
    public const int Popup = 100;
    public const int Guide = 150;
    public const int Help = 200;
    public const int Advert = 300;
    public const int Points = 400;
    public const int Wait = 500;
    public const int AdvertRectangle = 520;
    public const int Quit = 550;
    public const int Message = 600;
    public const int TextEntry = 700;
    public const int Toast = 800;
    public const int Fade = 1000;
    public const int FullScreenAdvert = 1100;
}
