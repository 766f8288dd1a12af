// Draws a graphic in shades of gray, each as bright to the eye as the colour was.
include UI/Masking.inc
property texture _MainTex

[fragment]
void main() {
    vec4 pixel = texture(_MainTex, uv) * colour;
    result = clipAlpha(vec4(vec3(dot(pixel.rgb, vec3(0.299, 0.587, 0.114))), pixel.a));
}
