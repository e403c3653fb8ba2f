namespace Tarvelle.Engine;

/// <summary>Gathers vertices and faces into a mesh. Each face is wound to look the way its normals point.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> triangles = [];

    /// <summary>Returns the vertex's index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        vertices.Add(new Vertex(position, uv, Color.White, normal));
        return vertices.Count - 1;
    }

    /// <summary>A triangle without area is left out.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var front = Vector3.Cross(
            vertices[b].Position - vertices[a].Position,
            vertices[c].Position - vertices[a].Position
        );
        if (front == Vector3.Zero)
            return;
        var isClockwise = Vector3.Dot(front, vertices[a].Normal + vertices[b].Normal + vertices[c].Normal) >= 0;
        triangles.AddRange(isClockwise ? [a, b, c] : [a, c, b]);
    }

    /// <summary>The corners go round the quad, either way.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Adds a sheet of quads between vertices that are made by column and row.</summary>
    public void AddSheet(int columns, int rows, Func<int, int, (Vector3 Position, Vector3 Normal, Vector2 Uv)> vertexAt)
    {
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var (position, normal, uv) = vertexAt(column, row);
                var index = AddVertex(position, normal, uv);
                if (row > 0 && column > 0)
                    AddQuad(index, index - 1, index - 1 - columns, index - columns);
            }
        }
    }

    public void AddMesh(Mesh mesh)
    {
        var first = vertices.Count;
        vertices.AddRange(Enumerable.Range(0, mesh.Positions.Length).Select(mesh.VertexAt));
        triangles.AddRange(mesh.Triangles.Select(index => first + index));
    }

    public Mesh Build(string name) =>
        new()
        {
            Name = name,
            Positions = [.. vertices.Select(vertex => vertex.Position)],
            Normals = [.. vertices.Select(vertex => vertex.Normal)],
            Uvs = [.. vertices.Select(vertex => vertex.Uv)],
            Colors = vertices.TrueForAll(vertex => vertex.Color == Color.White)
                ? []
                : [.. vertices.Select(vertex => vertex.Color)],
            Triangles = [.. triangles],
        };
}
