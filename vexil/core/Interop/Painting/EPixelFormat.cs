namespace com.vexil;

/// <summary>How the pixels of an image are stored.</summary>
public enum EPixelFormat
{
    em_pf_rgba32 = 0,
    em_pf_rgb24 = 1,
    em_pf_etc1_rgb = 2,
    em_pf_etc2_rgba = 3,
    em_pf_bc1_rgb = 4,
    em_pf_bc3_rgba = 5,
    em_pf_bc7_rgba = 6,
    em_pf_astc_4x4_rgba = 7,
    em_pf_count = 8,
    em_pf_invalid = 8,
}
