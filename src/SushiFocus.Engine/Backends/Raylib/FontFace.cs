namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>One face of a font file as standalone font bytes, with the file type the rasteriser needs.</summary>
internal sealed record FontFace(FontSource Source, byte[] Bytes, string FileType)
{
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidDataException">The file is damaged or lacks the face.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static FontFace Read(FontSource source)
    {
        var bytes = TrueTypeCollection.ExtractFace(File.ReadAllBytes(source.Path), source.FaceIndex);
        return new FontFace(source, bytes, bytes.AsSpan(0, 4).SequenceEqual("OTTO"u8) ? ".otf" : ".ttf");
    }
}
