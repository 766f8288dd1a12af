// A tinted texture with rounded corners. They are found by the place in the box, so slicing and mirroring leave them alone.
include UI/Vexil/RoundedBox.inc
include UI/MainTexture.inc
property vector _SrcRect 0 0 1 1

[fragment]
// Where only a part of the texture is shown, filtering must not reach the texels around that part.
vec2 keptInSource(vec2 at) {
    vec2 reach = abs(_SrcRect.zw) / 2.0, middle = _SrcRect.xy + _SrcRect.zw / 2.0;
    vec2 safe = max(reach - 0.5 / vec2(textureSize(_MainTex, 0)), 0.0);
    vec2 applies = vec2(lessThan(reach, vec2(0.5))) * step(abs(at - middle), reach + 1e-5);
    return mix(at, clamp(at, middle - safe, middle + safe), applies);
}

void main() {
    vec4 pixel = mainPixel(keptInSource(uv)) * colour;

    // A square image keeps hard edges, or a seam would show between neighbours.
    if (!VEXIL_MONO_RADIUS_ZERO) {
        vec2 size = sizeOnScreen(boxPosition);
        pixel.a *= boxCoverage(insetsOf(boxPosition, size), size, vec4(0.0));
    }
    result = clipAlpha(pixel);
}
