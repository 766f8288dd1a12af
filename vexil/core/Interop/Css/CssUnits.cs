namespace com.vexil;

/// <summary>The units of a styled length.</summary>
public enum CssUnits
{
    css_units_none = 0,
    css_units_percentage = 1,
    css_units_in = 2,
    css_units_cm = 3,
    css_units_mm = 4,
    css_units_em = 5,
    css_units_ex = 6,
    css_units_pt = 7,
    css_units_pc = 8,
    css_units_px = 9,
    css_units_dpi = 10,
    css_units_dpcm = 11,
    css_units_vw = 12,
    css_units_vh = 13,
    css_units_vmin = 14,
    css_units_vmax = 15,
}
