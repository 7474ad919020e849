/*
 * Shows a heading, a text and an optional note in a window of fixed width whose height follows
 * from the wrapped lines. Show does everything in one blocking call: it checks for a display,
 * opens the window hidden, loads fonts, wraps the text, then sizes, centres and reveals the window
 * and redraws it until it is shut. The order matters, because measuring text needs the fonts and
 * loading fonts needs the open window. Page holds the wrapped lines and derives every position
 * from their count, so that the window's height, the drawing and the button's clickable area
 * agree.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;
using NativeColor = Raylib_cs.Color;

namespace Dolvane.Desktop.Window;

/// <summary>
/// A small window that says why the game did not start, for someone who started it from an icon and sees no terminal.
/// It shuts on its button, Enter, Escape or its close box.
/// </summary>
public static class RefusalWindow
{
    const int Width = 640;
    const int Margin = 24;
    const int Outline = 3;
    const float Roundness = 0.12f;
    const int HeadingSize = 26;
    const int TextSize = 21;
    const int NoteSize = 18;
    const int LineGap = 6;
    const string Close = "Close";

    static readonly NativeColor Ink = new(0x3B, 0x2A, 0x20, 0xFF);
    static readonly NativeColor Paper = new(0xFF, 0xF9, 0xEC, 0xFF);
    static readonly NativeColor Wood = new(0xD9, 0xA5, 0x66, 0xFF);
    static readonly NativeColor Board = new(0x24, 0x59, 0x4A, 0xFF);
    static readonly NativeColor Blue = new(0x2F, 0x8F, 0xE8, 0xFF);
    static readonly NativeColor DarkBlue = new(0x1F, 0x68, 0xB0, 0xFF);
    static readonly NativeColor Faded = new(0x3B, 0x2A, 0x20, 0xB0);

    /// <summary>Shows the window until it is shut. Without a display, or without OpenGL on it, it returns at once.</summary>
    public static void Show(string heading, string text, string? note)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return;
        // The check keeps its first answer, so asking again after a refused start opens no second
        // connection to the display.
        if (OpenGlCheck.Failure() is not null)
            return;

        SetTraceLogLevel(TraceLogLevel.Warning);
        unsafe
        {
            // Set before InitWindow, which reports its failure through this callback.
            SetTraceLogCallback(&OnLibraryWarning);
        }
        SetConfigFlags(ConfigFlags.HiddenWindow | ConfigFlags.VSyncHint);
        // The height of 200 is provisional: the real one is known only once the text is wrapped,
        // and the window stays hidden until then.
        InitWindow(Width, 200, heading);
        if (!IsWindowReady())
            return;

        // Only the glyphs listed here are rasterised, so the list takes in every character that
        // will be drawn. A null note adds nothing.
        var codepoints = (heading + text + note + Close + Printable).Distinct().Select(each => (int)each).ToArray();
        var bold = LoadFont("MPLUSRounded1c-ExtraBold.ttf", HeadingSize, codepoints);
        var plain = LoadFont("MPLUSRounded1c-Medium.ttf", TextSize, codepoints);
        var small = LoadFont("MPLUSRounded1c-Medium.ttf", NoteSize, codepoints);
        try
        {
            var page = new Page(heading, Wrap(plain, TextSize, text), note is null ? [] : Wrap(small, NoteSize, note));
            SetWindowSize(Width, page.Height);
            var monitor = GetCurrentMonitor();
            SetWindowPosition(
                (int)GetMonitorPosition(monitor).X + (GetMonitorWidth(monitor) - Width) / 2,
                (int)GetMonitorPosition(monitor).Y + (GetMonitorHeight(monitor) - page.Height) / 2);
            ClearWindowState(ConfigFlags.HiddenWindow);
            // Escape is the library's exit key by default; with that off, HasCloseKey alone
            // decides about keys.
            SetExitKey(KeyboardKey.Null);
            SetTargetFPS(30);
            // EndDrawing gathers the input that the next round reads, so each round must reach it
            // or leave the loop.
            while (!WindowShouldClose() && !HasCloseKey())
            {
                var isOverButton = CheckCollisionPointRec(GetMousePosition(), page.Button);
                SetMouseCursor(isOverButton ? MouseCursor.PointingHand : MouseCursor.Default);
                // Acts on release, so a press can still be called off by moving away from the
                // button first.
                if (isOverButton && IsMouseButtonReleased(MouseButton.Left))
                    break;

                BeginDrawing();
                page.Draw(bold, plain, small, isOverButton && IsMouseButtonDown(MouseButton.Left));
                EndDrawing();
            }
        }
        finally
        {
            // The fonts' textures belong to the window's context, so they go before the window
            // does.
            UnloadFont(bold);
            UnloadFont(plain);
            UnloadFont(small);
            CloseWindow();
        }
    }

    /// <summary>Ends the program, whose reason is told already, where the library found no display and would crash.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static unsafe void OnLibraryWarning(int level, sbyte* format, sbyte* arguments)
    {
        // Exits rather than throws, since no exception can pass through the native caller. Other
        // messages are dropped.
        if (WindowStart.IsFailure(Logging.GetLogMessage((nint)format, (nint)arguments)))
            Environment.Exit(1);
    }

    /// <summary>Reads the keys pressed since the last frame, so that a tap shorter than a frame counts too.</summary>
    static bool HasCloseKey()
    {
        var isClosing = false;
        // Each call takes one key off the queue. The loop goes on after a match, so the queue is
        // left empty.
        for (var key = (KeyboardKey)GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)GetKeyPressed())
            isClosing |= key is KeyboardKey.Enter or KeyboardKey.KpEnter or KeyboardKey.Escape or KeyboardKey.Space;
        return isClosing;
    }

    static string Printable => new([.. Enumerable.Range(' ', '~' - ' ' + 1).Select(each => (char)each), '…']);

    static Font LoadFont(string file, int size, int[] codepoints)
    {
        var path = Assets.PathOf("fonts/" + file);
        // A missing font file costs only the looks: the library's built-in font stands in and the
        // reason is still shown.
        if (!File.Exists(path))
            return GetFontDefault();

        var font = LoadFontEx(path, size, codepoints, codepoints.Length);
        // Smooths the bold font where it is drawn smaller than it was loaded, as the button's
        // label is: 22 against 26.
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    /// <summary>Breaks the text into lines that fit between the margins, a long path where it must.</summary>
    static List<string> Wrap(Font font, int size, string text)
    {
        // Lines start two margins in and keep as much free on the right: 640 - 4 * 24 = 544
        // pixels.
        var room = Width - 4 * Margin;
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var candidate = line == "" ? word : line + " " + word;
            if (Fits(candidate))
            {
                line = candidate;
                continue;
            }
            if (line != "")
                lines.Add(line);
            line = word;
            // Only a word too wide for a line of its own gets here. Its last piece stays in line,
            // so the next word can follow it.
            while (!Fits(line))
            {
                var cut = LongestFitting(line);
                lines.Add(line[..cut]);
                line = line[cut..];
            }
        }
        lines.Add(line);
        return lines;

        // Size and spacing must match those given to DrawTextEx, or lines would run past the
        // margin.
        bool Fits(string candidate) => MeasureTextEx(font, candidate, size, 0).X <= room;

        // Halving, since a word as long as a whole path would otherwise be measured once for every length up to it.
        int LongestFitting(string word)
        {
            // The length fits is taken to fit and fitsNot is known not to. Starting at 1 makes
            // every cut take something, so the caller's loop ends. With 10 characters of which 6
            // fit: (1, 10), (5, 10), (5, 7), (6, 7), so 6.
            var (fits, fitsNot) = (1, word.Length);
            while (fitsNot - fits > 1)
            {
                var middle = (fits + fitsNot) / 2;
                (fits, fitsNot) = Fits(word[..middle]) ? (middle, fitsNot) : (fits, middle);
            }
            // Steps back rather than part a surrogate pair, but never to 0, which would cut
            // nothing.
            return char.IsHighSurrogate(word[fits - 1]) && fits > 1 ? fits - 1 : fits;
        }
    }

    sealed record Page(string Heading, List<string> Lines, List<string> Notes)
    {
        const int HeadingBand = HeadingSize + 2 * 14;
        const int ButtonHeight = 48;

        int TextTop => Margin + HeadingBand + Margin;

        int NotesTop => TextTop + Lines.Count * (TextSize + LineGap) + (Notes.Count > 0 ? 12 : 0);

        int ButtonTop => NotesTop + Notes.Count * (NoteSize + LineGap) + Margin;

        /// <summary>
        /// One margin lies below the button inside the panel, the other outside it. Three lines
        /// without notes give 102 for TextTop, 183 for NotesTop, 207 for ButtonTop and 303 here.
        /// </summary>
        public int Height => ButtonTop + ButtonHeight + 2 * Margin;

        public Rectangle Button => new((Width - 200) / 2f, ButtonTop, 200, ButtonHeight);

        public void Draw(Font bold, Font plain, Font small, bool isPressed)
        {
            ClearBackground(Wood);
            var panel = new Rectangle(Margin, Margin, Width - 2 * Margin, Height - 2 * Margin);
            // Roundness is a share of the shorter side, so the much taller panel takes a quarter
            // of the band's to get corners of similar size.
            DrawRectangleRounded(Shifted(panel, 5), Roundness / 4, 8, new NativeColor(0x3B, 0x2A, 0x20, 0x40));
            DrawRectangleRounded(panel, Roundness / 4, 8, Paper);
            DrawRectangleRoundedLinesEx(panel, Roundness / 4, 8, Outline, Ink);

            var band = new Rectangle(Margin, Margin, Width - 2 * Margin, HeadingBand);
            DrawRectangleRounded(band, Roundness, 8, Board);
            DrawRectangleRoundedLinesEx(band, Roundness, 8, Outline, Ink);
            Outlined(bold, Heading, HeadingSize, new Vector2(2 * Margin, Margin + 14));

            for (var index = 0; index < Lines.Count; index++)
                DrawTextEx(plain, Lines[index], At(TextTop, index, TextSize), TextSize, 0, Ink);
            for (var index = 0; index < Notes.Count; index++)
                DrawTextEx(small, Notes[index], At(NotesTop, index, NoteSize), NoteSize, 0, Faded);

            // At rest the face sits 4 pixels above its dark edge; pressed, it drops by that much
            // and the label with it. The outline spans both positions and stays still.
            var lift = isPressed ? 0 : 4;
            var button = Button;
            DrawRectangleRounded(Shifted(button, 4), 0.5f, 12, DarkBlue);
            var face = button with { Y = button.Y + 4 - lift };
            DrawRectangleRounded(face, 0.5f, 12, Blue);
            DrawRectangleRoundedLinesEx(button with { Height = button.Height + 4 }, 0.5f, 12, Outline, Ink);
            var label = MeasureTextEx(bold, Close, HeadingSize - 4, 0);
            Outlined(bold, Close, HeadingSize - 4, face.Position + (face.Size - label) / 2);
        }

        static Vector2 At(int top, int line, int size) => new(2 * Margin, top + line * (size + LineGap));

        static Rectangle Shifted(Rectangle area, float by) => area with { X = area.X + by / 2, Y = area.Y + by };

        /// <summary>White lettering with an ink edge, as on every coloured part of the game.</summary>
        static void Outlined(Font font, string text, int size, Vector2 at)
        {
            // Nine ink copies, 2 pixels apart, form the edge; the white one must come last to lie
            // on top.
            for (var x = -2; x <= 2; x += 2)
            {
                for (var y = -2; y <= 2; y += 2)
                    DrawTextEx(font, text, at + new Vector2(x, y), size, 0, Ink);
            }
            DrawTextEx(font, text, at, size, 0, NativeColor.White);
        }
    }
}
