/*
 * Builds the player as two branches of the scene: a walker with its capsule, body, movement and
 * footsteps, and a view with the camera, the ray that finds puzzles and the hand. They are joined
 * by the follow component, whose target is the walker's head. Body, character and head are made
 * first because the movement component takes references to them.
 */
namespace Tarvelle.Museum;

/// <summary>The workshop's first-person player: a body that walks, and a camera that trails its head with the hand.</summary>
internal static class WorkshopPlayer
{
    /// <summary>
    /// The stations' zones are given this same constant as the layer to look for, so the two change
    /// together. Rays ignore the layer, which keeps the player's own capsule out of the way of the
    /// aim.
    /// </summary>
    public const int Layer = Layers.IgnoredByRays;

    private const float EyeHeight = 1.6f;

    /// <summary>
    /// In front of the entrance, and facing along +Z to the wall with bearing 0.
    /// </summary>
    private static Vector3 Start => new(0, 0, -1.8f);

    public static Character_Rk Build(SceneObject scene)
    {
        var walker = scene.Part(KitNames.Character, Start);
        walker.Layer = Layer;
        // The centre is half the height up, so the capsule's foot is at the walker's origin, on
        // the floor.
        walker.Add<CollisionCapsule>(shape =>
            (shape.Center, shape.Radius, shape.Height) = (new(0, 0.9f, 0), 0.3f, 1.8f)
        );
        // The drag also stops the body while the character is switched off and doesn't brake.
        var body = walker.Add<Body>(it => (it.Friction, it.Drag) = (0, 9));
        var character = walker.Add<Character_Rk>();
        var head = walker.Part("Head", new(0, EyeHeight, 0));
        character.charaMovement = walker.Add<characterMovement_Rk>(movement =>
        {
            (movement.character, movement.rbBodyCharacter, movement.objCamera) = (character, body, head.Transform);
            movement.addForceObj = walker.Part("Pusher");
            movement.tangentStartPosition = walker.Part("Feeler", new(0, 0.5f, 0)).Transform;
            movement.myLayerMask = Layers.Mask(Layers.Default);
            (movement.characterSpeed, movement.MaxSpeed) = (38, 2.4f);
            (movement.minimum, movement.maximum, movement.sensibilityMouse) = (-45, 45, 0.7f);
            movement.sensibilityMobile = 1.5f;
        });
        walker.Add<footstepSystem_Rk>(steps =>
        {
            (steps.rb, steps._audio) = (body, walker.Add<SoundSource>(source => source.Volume = 0.5f));
            steps.myLayerMask = Layers.Mask(Layers.Default);
            steps.listCompareMangnitude = [new() { listTimeBetweenTwoStep = 0.16f }];
            steps.listFootstepSystem =
            [
                new()
                {
                    // Has to equal the tag that AddFloor sets. Carpets have no collision box, so
                    // the floor's box is what lies underfoot there too.
                    MaterialTag = WorkshopRoom.FloorTag,
                    footstepSamples = [.. Enumerable.Range(1, 4).Select(number => Media.Sound($"footstep{number}"))],
                },
            ];
        });
        AddView(scene, head);
        return character;
    }

    private static void AddView(SceneObject scene, SceneObject head)
    {
        // Starts at the head's place, (0, 1.6, -1.8), rather than gliding there from the origin.
        var view = scene.Part("View", head.Transform.Position);
        view.Tag = Camera.MainTag;
        view.Add<Camera>(camera => (camera.FieldOfView, camera.Near, camera.Far) = (55, 0.05f, 30));
        view.Add<RV_Cam_Follow_Rk>(follow => (follow.target, follow.rotationDamping) = (head.Transform, 28));
        // Too short to reach a focus puzzle from the carpet of any other.
        view.Part(KitNames.Finder).Add<RV_PuzzleRaycast_Rk>(finder => finder.RayDistance = 2.5f);
        AddHand(view.Part(KitNames.CameraExtras).Part("Holder", new(0, 0, 0.75f)));
    }

    /// <summary>A gloved hand whose fingertip is at its origin.</summary>
    private static void AddHand(SceneObject holder)
    {
        var glove = holder.Part(KitNames.Hand, new(0.12f, -0.13f, 0.05f));
        glove.Transform.LocalEulerAngles = new(-6, -5, 0);
        glove.Add<SolidRenderer>(renderer =>
        {
            (renderer.SharedMaterial, renderer.Enabled) = (Stuff.Enamel(Color.White), false);
            // The first limb is 0.11 long and centred 0.055 back, so its tip is at z = 0 with the
            // rest behind it. The last turn is about the origin and so leaves the tip in place.
            renderer.Mesh = Meshes
                .Combine(
                    Limb(new(0.02f, 0.02f, 0.11f), new(0, 0, -0.055f)),
                    Limb(new(0.085f, 0.045f, 0.1f), new(0.03f, -0.012f, -0.135f)),
                    Limb(new(0.021f, 0.045f, 0.05f), new(0.022f, -0.014f, -0.09f)),
                    Limb(new(0.021f, 0.045f, 0.05f), new(0.042f, -0.015f, -0.095f)),
                    Limb(new(0.019f, 0.04f, 0.05f), new(0.061f, -0.016f, -0.103f)),
                    Limb(new(0.024f, 0.024f, 0.07f), new(-0.018f, -0.022f, -0.115f)),
                    Limb(new(0.08f, 0.06f, 0.035f), new(0.03f, -0.012f, -0.19f)).Tinted(Palette.Amber)
                )
                .Transformed(Vector3.Zero, Rotations.Euler(-22, -18, 0));
        });

        // The kit stretches the beam forty times by its length, and widens it by a tenth of the hand's reach.
        var beam = glove.Model(
            "Beam",
            Stuff.Lamp(Palette.Mint),
            Meshes.Box(new(0.002f, 0.002f, 0.025f)).Moved(0, 0, 0.0125f)
        );
        // No size, so that the beam is unseen until it is scaled. The mesh is 1/40 long and starts
        // at the fingertip: a stretch of forty times the length gives just that length, and
        // forward only.
        beam.Transform.LocalScale = Vector3.Zero;

        var hand = glove.Add<RV_DragAndDropParent_Rk>(it => (it.raycastDistance, it.sphereRaySize) = (30, 0.03f));
        // The same three methods go into the plain and the raycast lists, so a change to one of
        // them reaches both ways of grabbing; the line's two methods are for raycast alone.
        hand.methodsListCanGrabLogicOrGear.Bind(hand.RV_CanGrabLogicOrGear);
        hand.methodsListLogicOrGearSelected.Bind(hand.RV_LogicOrGearSelected);
        hand.methodsListLogicOrGearNoSelection.Bind(hand.RV_LogicOrGearNoSelection);
        hand.methodsListCanGrabLogicOrGearModeRaycast.Bind(hand.RV_CanGrabLogicOrGear);
        hand.methodsListLogicOrGearSelectedModeRaycast.Bind(hand.RV_LogicOrGearSelected);
        hand.methodsListLogicOrGearNoSelectionModeRaycast.Bind(hand.RV_LogicOrGearNoSelection);
        hand.methodsLineModeRaycast.Bind(hand.RV_LineRaycast);
        hand.methodsLineModeRaycastReset.Bind(hand.RV_InitFakeRay);

        // The factor keeps the rounding under half of the thinnest side, where opposite curves
        // would meet: a side of 0.02 gets 0.0096.
        static Mesh Limb(Vector3 size, Vector3 center) =>
            Meshes.RoundedBox(size, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.48f, 3).Transformed(center);
    }
}
