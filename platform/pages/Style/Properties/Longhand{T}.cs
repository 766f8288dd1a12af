namespace Tava.Platform.Pages;

/// <summary>A longhand made of the field that it sets and the reader of its values.</summary>
internal sealed class Longhand<T>(Longhand<T>.Field fieldOf, Func<ValueReader, Specified<T>?> read) : Longhand
{
    public delegate ref T Field(ComputedStyle style);

    public override Declaration Inherit => With(context => fieldOf(context.Parent));

    public override Declaration Initial => With(_ => fieldOf(ComputedStyle.Initial));

    public Specified<T>? ReadValue(ValueReader reader) => reader.Attempt(read);

    public override Declaration? Read(ValueReader reader) => ReadValue(reader) is { } value ? With(value) : null;

    public Declaration With(Specified<T> value) => new(this, context => fieldOf(context.Style) = value(context));
}
