/*
 * Builds a mesh by walking a model file's parts in order and feeding them to one MeshBuilder. Load
 * wraps this in DetailLevels, so Gather runs once more for another level when that is first asked
 * for. Add resolves colours, bones and detail; a part that names another model goes to Use, which
 * calls Add again with a new Setting.
 */
namespace Kestrel.Engine;

/// <summary>Turns the files of content/models into meshes.</summary>
public static class Models
{
    private const string Folder = "models/";
    private const string Extension = ".json";
    private const int DeepestUse = 8;
    /// <summary>
    /// The mesh of a model such as "guns/Bazooka", built once and shared, at the ordinary level of detail; the renderer finds
    /// its other levels through <see cref="Mesh.Within"/>.
    /// </summary>
    public static Mesh Load(ContentFiles files, string name) => files.Derive(Folder + name, () =>
        new DetailLevels((level, levels) =>
            Gather(files, name, DetailLevels.Details[level]).Build(name, levels, level))[DetailLevels.Ordinary]);

    /// <summary>The names of the models in a folder such as "heads", in the order of their file names.</summary>
    public static IEnumerable<string> List(ContentFiles files, string folder) =>
        files.List(Folder + folder, "*" + Extension).Select(path => path[Folder.Length..^Extension.Length]);

    private static MeshBuilder Gather(ContentFiles files, string name, float detail)
    {
        var builder = new MeshBuilder();
        Add(builder, files, name, new Setting(Matrix4x4.Identity, [], Bone: null, detail, Depth: 0));
        return builder;
    }

    private static void Add(MeshBuilder builder, ContentFiles files, string name, Setting outer)
    {
        string path = Folder + name + Extension;
        ModelFile file = files.Derive(path, () => files.ReadJson<ModelFile>(path));
        // The using model's colours replace the file's own of the same name. Working on a copy
        // leaves the file's dictionary as it was read.
        var palette = new Dictionary<string, Color>(file.Palette);
        foreach ((string key, Color color) in outer.Palette)
            palette[key] = color;

        for (int index = 0; index < file.Parts.Length; index++)
        {
            ModelFile.Part part = file.Parts[index];
            // Paint that names no bone keeps null, which makes MeshBuilder take the bone of the
            // solid beneath. Otherwise the nearest name wins: part, file, then using model.
            string? bone = part.Bone ?? (part.IsPaint ? null : file.Bone ?? outer.Bone);
            part = part with { Bone = bone, Detail = part.Detail * file.Detail * outer.Detail };
            try
            {
                if (part.Use is null)
                    builder.Add(part, Find(palette, part.Color), Find(palette, part.Fade ?? part.Color), outer.Placement);
                else
                    Use(builder, files, part.Use, part, outer with { Palette = palette });
            }
            catch (Exception error) when (error is ArgumentException or FormatException)
            {
                throw new ContentException(path, $"parts[{index}]: {error.Message}");
            }
        }
    }

    private static void Use(MeshBuilder builder, ContentFiles files, string name, Primitive part, Setting outer)
    {
        // Depth is 0 for the loaded model, so a chain of nine passes and a tenth throws. Without a
        // limit, a model that uses itself would recurse without end.
        if (outer.Depth == DeepestUse)
            throw new ArgumentException($"\"{name}\" uses itself");

        // Matrices apply from left to right, so the used model is scaled before the part's own
        // placement moves it.
        Matrix4x4 placement = Matrix4x4.CreateScale(part.Size) * part.Placement;
        var inner = new Setting(placement * outer.Placement, outer.Palette, part.Bone, part.Detail, outer.Depth + 1);
        Add(builder, files, name, inner);
        // The reflection comes before the outer placement, so the twin is mirrored across x = 0 of
        // the using model.
        if (part.Mirror)
            Add(builder, files, name, inner with { Placement = placement * MeshBuilder.Reflection * outer.Placement });
    }

    private static Color Find(Dictionary<string, Color> palette, string? color) => color switch
    {
        null => throw new FormatException("it needs a colour"),
        ['#', ..] => Color.Hex(color),
        _ => palette.TryGetValue(color, out Color found) ? found : throw new FormatException($"the palette has no \"{color}\""),
    };

    /// <summary>What a model hands down to the models that it uses.</summary>
    private sealed record Setting(Matrix4x4 Placement, Dictionary<string, Color> Palette, string? Bone, float Detail, int Depth);
}
