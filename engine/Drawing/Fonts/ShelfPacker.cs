/*
 * Places are never given back: GlyphAtlas regains room by starting a new packer and placing the
 * kept cells again.
 */
namespace Brix;

/// <summary>Finds room for rectangles in a square, on shelves of similar height.</summary>
internal sealed class ShelfPacker(int side)
{
    private const int HeightStep = 4;

    private readonly Dictionary<int, (int NextX, int Y)> openShelves = [];
    private int top;

    public int Side => side;

    public bool TryPlace(int width, int height, out int x, out int y)
    {
        // Rounds up to a multiple of 4, so heights 13 to 16 share a shelf of 16.
        int shelfHeight = (height + HeightStep - 1) / HeightStep * HeightStep;
        if (!openShelves.TryGetValue(shelfHeight, out var shelf) || shelf.NextX + width > side)
        {
            if (width > side || top + shelfHeight > side)
            {
                x = y = 0;
                return false;
            }

            // Replaces the full shelf of this height.
            shelf = (0, top);
            top += shelfHeight;
        }

        (x, y) = shelf;
        openShelves[shelfHeight] = (x + width, y);
        return true;
    }
}
