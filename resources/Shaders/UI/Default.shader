// A texture, tinted by the vertex colour and the material's colour.
include UI/Masking.inc
property texture _MainTex
property colour _Color 1 1 1 1

[fragment]
void main() {
    result = clipAlpha(texture(_MainTex, uv) * colour * _Color);
}
