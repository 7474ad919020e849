namespace Dolvane.Game.Art;

/// <summary>The game's text styles, as <c>TextStyle.Body</c> and so on. Nothing should be set smaller than 22 units.</summary>
public static class TextStyles
{
    static readonly TextStyle Inked = new(32, Palette.Ink);
    static readonly TextStyle Pencilled = new(24, Palette.Pencil);
    static readonly TextStyle Chalked = new(42, Color.White);
    static readonly TextStyle Outlined = new(36, Color.White) { Outline = 0.13f, OutlineColor = Palette.Ink };
    static readonly TextStyle Raised = Outlined with { Size = 84, Color = Palette.Yellow, Outline = 0.11f, Drop = 0.07f };

    extension(TextStyle)
    {
        /// <summary>Ink on paper.</summary>
        public static TextStyle Body => Inked;

        /// <summary>Small, quiet notes on paper.</summary>
        public static TextStyle Caption => Pencilled;

        /// <summary>Chalk on the blackboard.</summary>
        public static TextStyle Heading => Chalked;

        /// <summary>White with an ink outline: readable on any colour or picture.</summary>
        public static TextStyle OnColor => Outlined;

        /// <summary>Big raised lettering for banners, scores and prizes.</summary>
        public static TextStyle Banner => Raised;
    }
}
