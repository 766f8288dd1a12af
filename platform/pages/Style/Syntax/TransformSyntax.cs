/*
 * Turns the tokens of a transform value into a function that, given a context, yields the steps in
 * written order. Each call passes through Step, which chooses by name how its arguments are read.
 * A null from any helper fails that call, and ValueReader.Function also refuses one with arguments
 * left over.
 */
using System.Numerics;
using static Tava.Platform.Pages.BasicSyntax;

namespace Tava.Platform.Pages;

/// <summary>Reads lists of two-dimensional transform functions.</summary>
internal static class TransformSyntax
{
    private static readonly Specified<Length> NoShift = Constant(Length.Zero);

    /// <summary>
    /// Many stops before the first call that fails, so anything from there on stays unread for the
    /// caller; no step at all gives null.
    /// </summary>
    public static Specified<TransformStep[]>? Transform(ValueReader reader) =>
        reader.Word("none") ? Constant<TransformStep[]>([])
        : reader.Many(each => each.Function(Step)) is [_, ..] steps ? context => [.. steps.Select(step => step(context))]
        : null;

    /// <summary>
    /// The first argument is read before the comma is tested. So translate(10px) gets a zero Y and
    /// scale(2) scales both axes by 2, while a comma with no valid value after it gives null.
    /// </summary>
    private static Specified<TransformStep>? Step(string function, ValueReader reader) => function switch
    {
        "translate" => Shift(Distance(reader), reader.Symbol(",") ? Distance(reader) : NoShift),
        "translatex" => Shift(Distance(reader), NoShift),
        "translatey" => Shift(NoShift, Distance(reader)),
        "scale" when Ratio(reader) is { } x => Scale(x, reader.Symbol(",") ? Ratio(reader) : x),
        "scalex" => Scale(Ratio(reader), 1),
        "scaley" => Scale(1, Ratio(reader)),
        "rotate" when Degrees(reader) is { } angle => Fixed(Matrix3x2.CreateRotation(float.DegreesToRadians(angle))),
        "matrix" => Matrix(reader),
        _ => null,
    };

    private static Specified<TransformStep>? Shift(Specified<Length>? x, Specified<Length>? y) =>
        x is null || y is null ? null : context => new(Matrix3x2.Identity, new(x(context), y(context)));

    private static Specified<TransformStep>? Scale(float? x, float? y) =>
        x is null || y is null ? null : Fixed(Matrix3x2.CreateScale(x.Value, y.Value));

    private static Specified<TransformStep>? Matrix(ValueReader reader)
    {
        Span<float> cells = stackalloc float[6];
        for (int i = 0; i < cells.Length; i++)
        {
            if ((i > 0 && !reader.Symbol(",")) || reader.Number() is not { } cell)
                return null;
            cells[i] = cell;
        }

        return Fixed(new(cells[0], cells[1], cells[2], cells[3], cells[4], cells[5]));
    }

    private static Specified<TransformStep> Fixed(Matrix3x2 matrix) => Constant(new TransformStep(matrix, LengthPair.Zero));
}
