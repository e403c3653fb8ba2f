using static Tarvelle.Museum.Joinery;

namespace Tarvelle.Museum;

/// <summary>A gear train whose first and last wheels are fixed; the others lie in a tray below it.</summary>
/// <param name="Origin">Of the first wheel, from the middle of the field.</param>
/// <param name="Train">No two loose wheels may be of one size.</param>
/// <param name="SpareAxles">Places of axles that lead nowhere.</param>
public sealed record Gears(PuzzleTheme Theme, Vector2 Origin, GearWheel[] Train, params Vector2[] SpareAxles)
    : PuzzleDesign(Theme)
{
    private const float TrayY = -0.222f;
    private const float WheelZ = -0.024f;
    private const float RunSeconds = 8;

    private protected override Puzzle_Rk Furnish(Cabinet cabinet)
    {
        var field = cabinet.AddPortraitAndField();
        field.Model("Tray", Stuff.Wood, Slab(new(Cabinet.FieldSize.X - 0.014f, 0.272f), 0.008f).Moved(0, TrayY));
        var puzzle = cabinet.Root.Add<GearsPuzzle_Rk>(it => it.a_KeyPressed = Media.Sound("pick"));
        var run = new Clip { Name = "Run" };
        var (place, angle) = (Origin, 0f);
        foreach (var (i, wheel) in Train.Index())
        {
            if (i > 0)
            {
                place += wheel.Direction * (Train[i - 1].Radius + wheel.Radius);
                angle = wheel.AngleAfter(Train[i - 1], angle);
            }
            var holder = AddAxle(puzzle, field, place, wheel, isDecoy: false);
            puzzle.pivotGearList[i].Transform.LocalEulerAngles = new(0, 0, angle);
            holder.Transform.LocalPosition = new(IsFixed(i) ? place : new(PlaceInTray(wheel), TrayY), WheelZ);
            AddWheel(holder.LoosePiece(field, wheel.Radius - 0.004f), i);
            run.Turn($"{holder.Name}/Piece/Looks/Wheel", Running(wheel, puzzle.AxisRotationRight[i]))
                .Eased(Ease.Linear);
        }
        foreach (var spare in SpareAxles)
            AddAxle(puzzle, field, spare, new GearWheel(Teeth: 8), isDecoy: true);

        var runner = field.Add<ClipPlayer>(player => player.Clips = [run]);
        OnSolved(cabinet).Bind(runner.Play);
        OnUnsolved(cabinet).Bind(runner.Stop);
        OnSolved(cabinet).Bind(field.Add<SoundSource>(source => source.Clip = Media.Sound("gear_turn")).Play);
        return puzzle;
    }

    /// <summary>
    /// The puzzle turns every wheel at one speed, and only for a moment. These turns, on top of that, make the small
    /// wheels faster so that the teeth stay in mesh, and keep the train running.
    /// </summary>
    private static (float Time, Vector3 Degrees)[] Running(GearWheel wheel, bool isClockwise)
    {
        var speed = 1000f / wheel.Teeth;
        return
        [
            .. new[] { 0, GearsPuzzle_Rk.TurnSeconds, RunSeconds }.Select(time =>
            {
                var given = GearsPuzzle_Rk.DegreesASecond * MathF.Min(time, GearsPuzzle_Rk.TurnSeconds);
                return (time, (speed * time - given) * (isClockwise ? -Vector3.UnitZ : Vector3.UnitZ));
            }),
        ];
    }

    private bool IsFixed(int wheel) => wheel == 0 || wheel == Train.Length - 1;

    /// <summary>The loose wheels lie in order of size, which tells nothing of where they go.</summary>
    private float PlaceInTray(GearWheel wheel)
    {
        var loose = Train[1..^1];
        var gap = (0.93f - loose.Sum(each => 2 * each.Radius)) / (loose.Length + 1);
        return -0.465f
            + loose.Where(each => each.Teeth < wheel.Teeth).Sum(each => gap + 2 * each.Radius)
            + gap
            + wheel.Radius;
    }

    /// <summary>Returns the holder that goes with the axle.</summary>
    private SceneObject AddAxle(GearsPuzzle_Rk puzzle, SceneObject field, Vector2 place, GearWheel wheel, bool isDecoy)
    {
        var number = puzzle.GearList.Count;
        field.CastShadow(new(place, 0), new(0.06f));
        field.Model("Boss", Stuff.Brass, Disc(0.028f, 0.01f).Moved(place));
        field.Model("Axle", Stuff.Steel, Disc(0.012f, 0.05f).Moved(place));
        var holder = field.Part($"Gear {number}");
        holder.Add<Gear_Rk>(gear => gear.i_GearType = wheel.Teeth);
        puzzle.GearList.Add(holder);
        puzzle.pivotGearList.Add(field.Seat(new(place, WheelZ), wheel.Radius, markerRadius: 0.06f));
        puzzle.GearsTypeList.Add(wheel.Teeth);
        puzzle.AxisTypeList.Add(0);
        puzzle.AxisRotationRight.Add(number % 2 == 0);
        puzzle.GearsUseOrFakeList.Add(isDecoy);
        puzzle.GearsInitPositionWhenStart.Add(!IsFixed(number));
        puzzle.GearsPositionList.Add(IsFixed(number) ? number : BoardRule.None);
        return holder;
    }

    private void AddWheel(SceneObject looks, int number)
    {
        var wheel = looks.Part("Wheel");
        var metal =
            IsFixed(number) ? Stuff.Steel
            : number % 2 == 0 ? Stuff.Copper
            : Stuff.Brass;
        wheel.Model("Teeth", metal, Train[number].Shape(0.022f), Hoop(0.02f, 0.007f).Moved(0, 0, -0.011f));
        if (!IsFixed(number))
            return;

        // The first wheel has a crank, and the last one a hand.
        var reach = Train[number].Radius * 0.7f;
        var red = Stuff.Enamel(Palette.Terracotta);
        var tip = number == 0 ? Disc(0.018f, 0.05f) : Slab(Polygon(3, 0.026f, -90), 0.026f);
        wheel.Model(
            "Arm",
            red,
            Slab(new(reach + 0.03f, 0.022f), 0.022f, 0.01f).Moved(reach / 2, 0, -0.012f),
            tip.Moved(reach, 0, -0.012f)
        );
    }
}
