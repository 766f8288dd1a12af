namespace com.vexil;

/// <summary>The kind of text that a page asks for.</summary>
public enum EKeyboardType
{
    em_Keyboard_Default = 0,
    em_Keyboard_Number = 1,
    em_Keyboard_Password = 2,
}
