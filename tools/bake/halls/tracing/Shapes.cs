namespace Tarvelle.Bake.Halls;

/// <summary>The solids that everything in the museum is made of.</summary>
internal static class Shapes
{
    /// <summary>A point on the unit circle, a fraction of a turn anticlockwise from +X.</summary>
    public static Vector2 OnCircle(float turns) => new(float.CosPi(2 * turns), float.SinPi(2 * turns));

    /// <summary>The middles of that many equal parts of a length that is centred on zero.</summary>
    public static IEnumerable<float> Spread(float length, int count) =>
        Enumerable.Range(0, count).Select(i => length * ((i + 0.5f) / count - 0.5f));

    extension(Modeller at)
    {
        /// <summary>A box that stands on the origin.</summary>
        public void Box(Material material, float width, float height, float depth)
        {
            var (x, z) = (width / 2, depth / 2);
            at.Card(material, width, height, -z);
            at.Card(material, width, height, z);
            at.Turned(90).Card(material, depth, height, -x);
            at.Turned(90).Card(material, depth, height, x);
            at.Slab(material, width, depth);
            at.At(0, height, 0).Slab(material, width, depth);
        }

        /// <summary>A box that juts from the plane Z = 0 towards -Z, as things do from a wall.</summary>
        public void Ledge(Material material, float width, float bottom, float top, float depth) =>
            at.At(0, bottom, -depth / 2).Box(material, width, top - bottom, depth);

        /// <summary>An upright rectangle that stands on the X axis and reads rightly from -Z.</summary>
        public void Card(Material material, float width, float height, float z = 0)
        {
            var x = width / 2;
            at.Quad(material, new(-x, 0, z), new(x, 0, z), new(x, height, z), new(-x, height, z));
        }

        /// <summary>A level rectangle about the origin.</summary>
        public void Slab(Material material, float width, float depth) =>
            at.At(0, 0, -depth / 2).Tipped(90).Card(material, width, depth);

        /// <summary>A picture frame that stands on the X axis, outside an opening of the given size.</summary>
        public void Border(Material material, float width, float height, float breadth, float depth)
        {
            at.Ledge(material, width + 2 * breadth, -breadth, 0, depth);
            at.Ledge(material, width + 2 * breadth, height, height + breadth, depth);
            foreach (var side in at.BothSides())
                side.At((width + breadth) / 2, 0, 0).Ledge(material, breadth, 0, height, depth);
        }

        /// <summary>A profile of (distance from the wall, height) drawn along X.</summary>
        public void Moulding(Material material, float length, params (float Out, float Y)[] profile)
        {
            var x = length / 2;
            foreach (var (a, b) in profile.Zip(profile.Skip(1)))
                at.Quad(material, new(-x, a.Y, -a.Out), new(x, a.Y, -a.Out), new(x, b.Y, -b.Out), new(-x, b.Y, -b.Out));
        }

        /// <summary>A profile of (radius, height) spun about the upright.</summary>
        public void Lathe(Material material, params (float Radius, float Y)[] profile)
        {
            var sides = profile.Max(point => point.Radius) > 0.15f ? 32 : 12;
            foreach (var (a, b) in profile.Zip(profile.Skip(1)))
                at.Sheet(
                    material,
                    sides,
                    1,
                    (u, v) => Spun(u, float.Lerp(a.Radius, b.Radius, v), float.Lerp(a.Y, b.Y, v))
                );
        }

        public void Ball(Material material, float radius, int sides = 16) =>
            at.Sheet(material, sides, sides / 2, (u, v) => OnBall(u, v) * radius);

        /// <summary>A level ring about the origin.</summary>
        public void Ring(Material material, float radius, float thickness) =>
            at.Sheet(material, 48, 8, (u, v) => Spun(u, radius + OnCircle(v).X * thickness, OnCircle(v).Y * thickness));

        /// <summary>A tube along a path that lies in the XY plane, or near it.</summary>
        public void Tube(Material material, int steps, Func<float, Vector3> path, Func<float, float> radius) =>
            at.Sheet(
                material,
                8,
                steps,
                (u, v) =>
                {
                    var ahead = Vector3.Normalize(path(v + 0.001f) - path(v));
                    var side = Vector3.Normalize(Vector3.Cross(ahead, Vector3.UnitZ));
                    return path(v) + (side * OnCircle(u).X + Vector3.Cross(side, ahead) * OnCircle(u).Y) * radius(v);
                }
            );

        /// <summary>A half ring that stands on the X axis, from Z = front to Z = back.</summary>
        public void Arch(Material material, float inner, float outer, float front, float back)
        {
            (float Radius, float Z)[] section = [(inner, back), (inner, front), (outer, front), (outer, back)];
            foreach (var (a, b) in section.Zip(section.Skip(1)))
                at.Sheet(
                    material,
                    32,
                    1,
                    (u, v) => new(OnCircle(u / 2) * float.Lerp(a.Radius, b.Radius, v), float.Lerp(a.Z, b.Z, v))
                );
        }
    }

    public static Vector3 OnBall(float u, float v) => Spun(u, float.SinPi(v), -float.CosPi(v));

    public static Vector3 Spun(float turns, float radius, float y) =>
        new(OnCircle(turns).X * radius, y, OnCircle(turns).Y * radius);
}
