namespace Quessa.Engine.Rendering;

/// <summary>
/// A texture described as drawing steps, so clues and icons live in code and the
/// window draws them once into a real texture. Pixel coordinates, y down.
/// </summary>
public sealed class Picture
{
    private readonly List<PictureStep> steps = new();
    private static long made;

    public Picture(string name, int width, int height, Rgba background)
    {
        Name = name;
        Width = width;
        Height = height;
        Background = background;
    }

    public string Name { get; }

    /// <summary>Unique in the process, unlike a hash code: tells one picture from another in a frame's digest.</summary>
    internal long Serial { get; } = Interlocked.Increment(ref made);
    public int Width { get; }
    public int Height { get; }
    public Rgba Background { get; }
    public IReadOnlyList<PictureStep> Steps => steps;

    public Picture Rect(float x, float y, float w, float h, Rgba c) => Add(new PictureStep.FillRect(x, y, w, h, c));
    public Picture Frame(float x, float y, float w, float h, float thick, Rgba c) => Add(new PictureStep.RectLines(x, y, w, h, thick, c));
    public Picture Circle(float cx, float cy, float r, Rgba c) => Add(new PictureStep.FillCircle(cx, cy, r, c));
    public Picture Ring(float cx, float cy, float r, float thick, Rgba c) => Add(new PictureStep.CircleLines(cx, cy, r, thick, c));
    public Picture Line(float x1, float y1, float x2, float y2, float thick, Rgba c) => Add(new PictureStep.Segment(x1, y1, x2, y2, thick, c));
    /// <summary>A filled triangle; corners counter-clockwise as seen on the picture (y down).</summary>
    public Picture Triangle(float x1, float y1, float x2, float y2, float x3, float y3, Rgba c) => Add(new PictureStep.FillTriangle(x1, y1, x2, y2, x3, y3, c));

    /// <summary>Text whose box is centred on (cx, cy).</summary>
    public Picture Label(float cx, float cy, float size, string text, Rgba c) => Add(new PictureStep.Caption(cx, cy, size, text, c));

    /// <summary>
    /// Changes this picture, not a copy: Rect(...).Label(...) on a new picture leaves two steps in
    /// the one object, the FillRect at index 0 and the Caption at index 1.
    /// </summary>
    private Picture Add(PictureStep s)
    {
        steps.Add(s);
        return this;
    }

    public override string ToString() => Name;
}

/// <summary>
/// Steps compare by type and then by value, so a FillRect never equals a RectLines, even with the
/// same corner, size and colour.
/// </summary>
public abstract record PictureStep
{
    public sealed record FillRect(float X, float Y, float W, float H, Rgba Color) : PictureStep;
    public sealed record RectLines(float X, float Y, float W, float H, float Thick, Rgba Color) : PictureStep;
    public sealed record FillCircle(float Cx, float Cy, float R, Rgba Color) : PictureStep;
    public sealed record CircleLines(float Cx, float Cy, float R, float Thick, Rgba Color) : PictureStep;
    public sealed record Segment(float X1, float Y1, float X2, float Y2, float Thick, Rgba Color) : PictureStep;
    public sealed record FillTriangle(float X1, float Y1, float X2, float Y2, float X3, float Y3, Rgba Color) : PictureStep;
    public sealed record Caption(float Cx, float Cy, float Size, string Text, Rgba Color) : PictureStep;
}
