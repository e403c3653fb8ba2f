/*
 * Models a padlock around the rings of RingLock and connects its shackle to the puzzle's state.
 * Furnish builds the body and the shackle, binds opening and shutting to the solved and unsolved
 * events, and lets AddRings create the puzzle that it returns. The base gets no links, so no ring
 * drags another.
 */
using static Tarvelle.Museum.Joinery;

namespace Tarvelle.Museum;

/// <summary>A brass padlock with rings in its body. Its shackle springs up when they are right.</summary>
public sealed record Padlock(PuzzleTheme Theme, string Start) : RingLock(Theme, Start, [])
{
    private const float Bow = 0.15f;
    private const float Thickness = 0.03f;

    /// <summary>The save entry of a shackle that is shown and shut.</summary>
    private const string Closed = "T_F_";

    private protected override Puzzle_Rk Furnish(Cabinet cabinet)
    {
        var size = new Vector2(0.62f, 0.4f);
        var padlock = cabinet.AddPortraitAndField().Part("Padlock", new(0, -0.135f, 0));
        padlock.CastBoxShadow(Vector3.Zero, size);
        padlock.Model("Body", Stuff.Brass, Meshes.RoundedBox(new(size, 0.16f), 0.045f, 4));
        padlock.Model("Inset", Stuff.Enamel(Theme.Enamel), Slab(size - new Vector2(0.1f), 0.084f, 0.03f));

        // The staple carries the offset from the body, so the shackle's own position starts at
        // zero.
        var staple = padlock.Part("Staple", new(0, size.Y / 2 + 0.03f, -0.04f));
        var shackle = AddShackle(staple.Part("Shackle"));
        OnSolved(cabinet).Bind(shackle.RV_OpenPadLock);
        OnUnsolved(cabinet).Bind(shackle.RV_InitPadlock, Closed);
        // The body is 0.62 wide whatever the length of Start. At 0.15 a ring, four rings take 0.6.
        return AddRings(cabinet, padlock.Part("Axle", new(0, 0, -0.022f)), 0.145f, 0.15f);
    }

    private static RV_PadLock_Rk AddShackle(SceneObject shackle)
    {
        // One leg is 0.2 long and the other 0.045. Raised by 0.075, the short one clears the body
        // while the long one stays in it.
        shackle.Model(
            "Bow",
            Stuff.Steel,
            Meshes
                .Torus(Bow, Thickness, 24, 16, 180)
                .Transformed(Vector3.Zero, Rotations.Euler(0, 0, -90) * FacingPlayer),
            Meshes.Cylinder(Thickness, 0.2f).Moved(-Bow, -0.1f),
            Meshes.Cylinder(Thickness, 0.045f).Moved(Bow, -0.0225f)
        );
        shackle.Add<SoundSource>();
        var padlock = shackle.Add<RV_PadLock_Rk>(it =>
            (it.endPosition, it.speed, it.a_Unlock) = (0.075f, 0.4f, Media.Sound("lock_open"))
        );
        // Saving is chained: SaveData_Rk calls this component, which has the padlock's own save
        // and load methods bound to it. The padlock must therefore exist first, and this component
        // before SaveData_Rk.
        var saveable = shackle.Add<isObjectActivated_Rk>(saved =>
        {
            saved.firstTimeEnabledObject = true;
            saved.methodsListSaveExtend.Bind(padlock.RV_SaveData);
            saved.methodsListSaveExtendLoadProcess.Bind(padlock.RV_InitPadlock, "");
        });
        shackle.Add<SaveData_Rk>(save => save.methodsList.Bind(saveable.ReturnSaveData));
        return padlock;
    }
}
