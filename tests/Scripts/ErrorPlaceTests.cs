/*
 * Checks how an engine's error text is turned into one line with the kind of error, the given file
 * name, the place and the message.
 */
using Tava.Platform.Ivesta;

namespace Tava.Tests.Scripts;

public sealed class ErrorPlaceTests
{
    [Theory]
    [InlineData("SyntaxError: Unexpected token '='\n    at first.cjs:1:30 -> let = = 1;", 20, "SyntaxError: f.cjs:1:10: Unexpected token '='")]
    [InlineData("TypeError: no\n    at first.cjs:3:5\n    at other.cjs:9:9", 20, "TypeError: f.cjs:3:5: no")]
    [InlineData("SyntaxError: early\n    at first.cjs:1:4 -> (", 20, "SyntaxError: f.cjs:1:1: early")]
    [InlineData("Unexpected end of input", 0, "SyntaxError: f.cjs: Unexpected end of input")]
    [InlineData("Error: boom\nno place here", 0, "Error: f.cjs: boom")]
    [InlineData("RangeError: a: b\n    at x:2:3 -> y", 0, "RangeError: f.cjs:2:3: a: b")]
    public void An_error_names_the_files_line_and_column_less_what_was_wrapped_around_its_first_line(
        string details, int wrapperLength, string expected) =>
        Assert.Equal(expected, ErrorPlace.Describe(details, "f.cjs", wrapperLength));
}
