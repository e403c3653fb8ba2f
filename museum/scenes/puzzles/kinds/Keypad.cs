/*
 * Builds a code-entry puzzle from ten keys and a text display, and hands them to a
 * DigicodePuzzle_Rk on the cabinet's root. Furnish makes the field first, because Key and Display
 * hang their objects on it. The index of a character in Digits decides its key's place, cap and
 * string, so keyStringList and tilesList match entry by entry.
 */
using static Tarvelle.Museum.Joinery;

namespace Tarvelle.Museum;

/// <summary>Ten typewriter keys under a glowing display; the stage's answer is the code.</summary>
public sealed record Keypad(PuzzleTheme Theme) : PuzzleDesign(Theme)
{
    private const string Digits = "1234567890";
    private const int Columns = 5;
    private const float Spacing = 0.175f;

    private protected override Puzzle_Rk Furnish(Cabinet cabinet)
    {
        var field = cabinet.AddPortraitAndField();
        return cabinet.Root.Add<DigicodePuzzle_Rk>(puzzle =>
        {
            // The stage must have a puzzle, or this line throws.
            puzzle.resultCode = Theme.Stage.Puzzle!.Answer!;
            puzzle.keyStringList = [.. Digits.Select(digit => $"{digit}")];
            puzzle.tilesList = [.. Digits.Select((_, number) => Key(field, number))];
            puzzle.txt_result = Display(field.Part("Display", new(0, 0.205f, 0)));
            puzzle.targetTime = 0.2f;
            puzzle.a_KeyPressed = Media.Sound("key_press");
            puzzle.a_WrongCode = Media.Sound("wrong_code");
        });
    }

    private static SceneObject Key(SceneObject field, int number)
    {
        // Integer division picks the row before the scaling. Index 7 gives column 2 and row 1, so
        // y is -0.04 - 0.19 = -0.23, and its cap reads 8.
        var key = field.Part(
            "Key",
            new(InRow(number % Columns, Columns, Spacing), -0.04f - number / Columns * 0.19f, 0)
        );
        // The click target is named by index, not by digit: the key that shows 0 has the target
        // named 9.
        Clickable(key.Part($"{number}"), new(Spacing, Spacing, 0.1f));
        key.CastShadow(Vector3.Zero, new(0.15f));
        key.Model("Collar", Stuff.Ebony, Disc(0.076f, 0.01f));

        var cap = key.Part("Cap");
        cap.Model("Rim", Stuff.Brass, Disc(0.066f, 0.044f), Hoop(0.062f, 0.008f).Moved(0, 0, -0.046f));
        cap.Model("Face", Stuff.Ivory, Disc(0.058f, 0.049f));
        cap.Numeral($"{Digits[number]}", new(0, 0, -0.05f), 0.078f, Palette.Ink);
        return key;
    }

    private static Label Display(SceneObject display)
    {
        const float pixel = 0.002f;
        var size = new Vector2(0.56f, 0.18f);
        display.CastBoxShadow(Vector3.Zero, size + new Vector2(0.04f));
        display.Model("Glass", Stuff.Lamp(Color.Hex(0x0C2A22)), Slab(size, 0.012f));
        display.Model(
            "Frame",
            Stuff.Brass,
            (
                from side in new[] { -1, 1 }
                from slat in Enumerable.Range(0, 5)
                select Bar(0.007f, 0.1f).Moved(side * 0.375f, InRow(slat, 5, 0.036f))
            ).Append(Bezel(size - new Vector2(0.01f), 0.02f, 0.03f))
        );

        var screen = display.AddChild("Screen");
        // Dividing by the pixel size undoes the canvas's scale, so 0.56 by 0.18 becomes 280 by 90
        // units, and text of size 68 fits the height.
        screen.Add<Rectangle>().Pin(Anchor.Center, default, size / pixel);
        screen.Add<Canvas>(canvas => canvas.Mode = CanvasMode.InWorld);
        (screen.Transform.LocalPosition, screen.Transform.LocalScale) = (new(0, 0, -0.014f), new(pixel));
        return screen.Value("Code", TextStyle.Title.In(Palette.Mint) with { Size = 68 }, "");
    }
}
