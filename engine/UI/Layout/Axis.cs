/*
 * Selects which dimension a layout pass works on; widths are settled before heights.
 */
namespace Brix.UI;

public enum Axis
{
    Horizontal,
    Vertical,
}
