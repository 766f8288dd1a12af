// A texture, tinted by the vertex colour and the material's colour.
include UI/Masking.inc
include UI/MainTexture.inc
property colour _Color 1 1 1 1

[fragment]
void main() {
    result = clipAlpha(mainPixel(uv) * colour * _Color);
}
