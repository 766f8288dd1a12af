// A border with a colour and a width for each side, on one quad whose texture coordinates run from 0 to 1.
include UI/Vexil/RoundedBox.inc

// In the element's own pixels. Every length here is a share of the box, so this shader can do without it.
property vector _RoundedBoxSize 0 0 1 1

// Left, top, right and bottom, as shares of the box's width and height.
property vector _BorderWidth 0 0 0 0
property colour _BorderColorL 0 0 0 1
property colour _BorderColorT 0 0 0 1
property colour _BorderColorR 0 0 0 1
property colour _BorderColorB 0 0 0 1
property float VEXIL_MONO_BORDER_WIDTH 0
property float VEXIL_MONO_BORDER_COLOR 0
keywords VEXIL_MONO_BORDER_WIDTH VEXIL_MONO_BORDER_COLOR

[fragment]
// Two sides meet on the line from the outer corner through the inner one.
vec4 sideColour(vec4 insets, vec4 widths) {
    bvec2 leftOrTop = lessThan(insets.xy * widths.zw, insets.zw * widths.xy);
    vec2 inset = mix(insets.zw, insets.xy, leftOrTop), width = mix(widths.zw, widths.xy, leftOrTop);
    vec4 upright = leftOrTop.x ? _BorderColorL : _BorderColorR, level = leftOrTop.y ? _BorderColorT : _BorderColorB;
    float levelShare = width.x * width.y > 0.0
        ? coverageAt((inset.x * width.y - inset.y * width.x) / length(width))
        : float(width.y > 0.0);

    // Weighted by alpha, so that the colour of a clear side does not tinge the join.
    float alpha = mix(upright.a, level.a, levelShare);
    return vec4(mix(upright.rgb, level.rgb, level.a * levelShare / max(alpha, 1e-6)), alpha);
}

void main() {
    vec2 size = sizeOnScreen(uv);
    vec4 insets = insetsOf(uv, size);
    vec4 widths = (VEXIL_MONO_BORDER_WIDTH ? _BorderWidth.xxxx : _BorderWidth) * size.xyxy;

    vec4 pixel = (VEXIL_MONO_BORDER_COLOR ? _BorderColorL : sideColour(insets, widths)) * colour;
    pixel.a *= max(boxCoverage(insets, size, vec4(0.0)) - boxCoverage(insets, size, widths), 0.0);
    result = clipAlpha(pixel);
}
