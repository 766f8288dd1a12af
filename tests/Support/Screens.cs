using Brix;
using Brix.UI;

namespace Tava.Tests.Support;

/// <summary>Builds small screens in code. Places are given from the parent's bottom-left corner.</summary>
public static class Screens
{
    /// <summary>An overlay canvas that takes pointer input, and an event system if there is none yet.</summary>
    public static Canvas NewCanvas(int sortingOrder = 0)
    {
        if (EventSystem.Current is null)
            _ = new SceneObject("EventSystem", typeof(EventSystem), typeof(StandardInputModule));

        var canvas = new SceneObject("Canvas", typeof(GraphicRaycaster)).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A new child object with one component, pivoted at its centre.</summary>
    public static T Add<T>(this Component parent, float x, float y, float width, float height) where T : Component
    {
        var place = new SceneObject(typeof(T).Name).Transform;
        place.SetParent(parent.Transform, keepWorldPosition: false);
        place.MinAnchor = place.MaxAnchor = Vector2.Zero;
        place.Size = new(width, height);
        place.AnchoredPosition = new(x + width / 2, y + height / 2);
        return place.SceneObject.AddComponent<T>();
    }

    /// <summary>Adds a second component to the same object.</summary>
    public static T With<T>(this Component first) where T : Component => first.SceneObject.AddComponent<T>();

    public static Image AddBox(this Component parent, Colour colour, float x, float y, float width, float height)
    {
        var box = parent.Add<Image>(x, y, width, height);
        box.Colour = colour;
        return box;
    }

    public static Text AddText(this Component parent, string content, float x, float y, float width, float height)
    {
        var text = parent.Add<Text>(x, y, width, height);
        text.Content = content;
        return text;
    }

    public static Button AddButton(this Component parent, float x, float y, float width, float height)
    {
        var button = parent.AddBox(Colour.White, x, y, width, height).With<Button>();
        button.AddText("Deal", 0, 0, width, height).Colour = Colour.Black;
        return button;
    }

    /// <summary>A slider whose track is its whole rectangle, with a handle 20 wide.</summary>
    public static Slider AddSlider(this Component parent, float x, float y, float width, float height)
    {
        var slider = parent.AddBox(Colour.Grey, x, y, width, height).With<Slider>();
        slider.Fill = slider.AddBox(Colour.Green, 0, 0, 0, 0).Transform;
        slider.Handle = slider.AddBox(Colour.White, -10, 0, 20, 0).Transform;
        return slider;
    }

    public static InputField AddField(this Component parent, float x, float y, float width, float height)
    {
        var field = parent.AddBox(Colour.White, x, y, width, height).With<InputField>();
        field.Placeholder = field.AddText("Name", 0, 0, width, height);
        field.Label = field.AddText("", 0, 0, width, height);
        field.Label.Colour = Colour.Black;
        return field;
    }
}
