/*
 * Turns the text of one picture source into the ArtImage records that the rasterizer draws.
 * ReadFile loads the text and puts the path in front of a reading error. Read gathers the named
 * shapes and styles, gives them to one LayerReader shared by the file's images, and builds each
 * image from its own size, scale and layers.
 */
using ArtRender.Rendering;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace ArtRender.Sources;

/// <summary>
/// Reads a picture source: a JSON file (comments allowed) with optional "shapes" (named shapes), "styles"
/// (named lists of layers), a default "pixelsPerUnit", and "images": each a file name with its "size"
/// [w, h] in pixels, an optional "pixelsPerUnit" and its "layers".
/// </summary>
internal static class ArtSourceReader
{
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static IReadOnlyList<ArtImage> ReadFile(string path)
    {
        try
        {
            return Read(File.ReadAllText(path));
        }
        catch (ArtSourceException e)
        {
            // The type stays the same, so the one catch in Program reports it, now with the file's
            // path.
            throw new ArtSourceException($"{path}: {e.Message}");
        }
        catch (JsonException e)
        {
            throw new ArtSourceException($"{path}: not JSON ({e.Message})");
        }
    }

    public static IReadOnlyList<ArtImage> Read(string text)
    {
        var root = Json.Object(JsonNode.Parse(text, documentOptions: Options), "A picture source");
        var named = root["shapes"] is { } shapesNode
            ? Json.Object(shapesNode, "\"shapes\"").ToDictionary(p => p.Key, p => p.Value!)
            : new Dictionary<string, JsonNode>();
        var styles = root["styles"] is { } stylesNode
            ? Json.Object(stylesNode, "\"styles\"").ToDictionary(p => p.Key, p => Json.Array(p.Value, $"The style \"{p.Key}\""))
            : new Dictionary<string, JsonArray>();
        var layers = new LayerReader(new ShapeReader(named), styles);
        var defaultScale = Json.Number(root, "pixelsPerUnit", 100f);
        var images = Json.Object(root["images"], "\"images\"");
        if (images.Count == 0) throw Json.Fault(images, "a source has at least one image");
        // ToList runs the whole reading here, within the try of ReadFile; a lazy sequence would
        // raise its faults later, without the path.
        return images.Select(pair => Image(pair.Key, Json.Object(pair.Value, $"The image \"{pair.Key}\""), defaultScale, layers)).ToList();
    }

    private static ArtImage Image(string name, JsonObject image, float defaultScale, LayerReader layers)
    {
        // ArtProject appends ".png" to the name and puts the file in the folder above the source's
        // own, so path separators and dots are refused.
        if (name.Length == 0 || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name.Contains('.'))
            throw Json.Fault(image, $"\"{name}\" cannot be a file name");
        var size = Json.Numbers(image["size"], 2, "\"size\" [w, h]");
        var width = (int)size[0];
        var height = (int)size[1];
        // The cast drops fractions, so 64.5 becomes 64 and no longer equals the number read, which
        // refuses it.
        if (width != size[0] || height != size[1] || width is < 1 or > 4096 || height is < 1 or > 4096)
            throw Json.Fault(image["size"], "a size is whole pixels from 1 to 4096");
        var scale = Json.Number(image, "pixelsPerUnit", defaultScale);
        if (scale <= 0f) throw Json.Fault(image["pixelsPerUnit"], "pixels per unit are above 0");
        return new ArtImage(name, width, height, scale, layers.Read(image["layers"]));
    }
}
