// Draws into the canvas of a page. Positions are the canvas's pixels, and what it writes is premultiplied.
include UI/MainTexture.inc
property int _srcRGB 1
property int _dstRGB 7
property int _srcAlpha 1
property int _dstAlpha 7
property vector _viewSize

// 0: a colour or gradient. 1: an image. 3: triangles with texture coordinates of their own, such as glyphs.
property int _type

// From the canvas into the paint's own space. There an image reaches from the origin to _extent. A gradient with no _extent
// runs along x. Any other runs through circles: from one of _radius at the origin, the centre moves along x by _extent.x and
// the radius grows by _extent.y. Either kind turns from _InnerCol at 0 into _OuterCol at _feather.
property matrix _paintMat
property vector _extent
property float _radius
property float _feather 1
property colour _InnerCol 1 1 1 1
property colour _OuterCol 1 1 1 1

// 0: the texture's colours count. 1: only its alpha.
property float _texType
property int _bottomUp

// From the canvas into a space where the scissor is centred; its half size there, and the pixels for each unit of it.
// A matrix of zeros with a half size and a scale of 1 cuts nothing off.
property matrix _scissorMat
property vector _scissorExtScale 1 1 1 1

// u runs from 0 to 1 across a strip that is twice this many pixels wide, and fades in its outermost pixel. v fades its ends.
property float _strokeMult 1

blend [_srcRGB] [_dstRGB] [_srcAlpha] [_dstAlpha]

// 0: plain drawing.
pass

// 1: counts how often a fill winds around each pixel.
pass
stencil pass=IncrementWrap backpass=DecrementWrap
channels None

// 2 is not used.
pass

// 3: covers the pixels that were counted, and resets them.
pass
stencil reference=0 compare=NotEqual pass=Zero

// 4 is not used.
pass

// 5: the fringe around them.
pass
stencil reference=0 compare=Equal

[vertex]
void main() {
    uv = vertexUv;
    gl_Position = vec4(vertexPosition.xy / _viewSize.xy * 2.0 - 1.0, 0.0, 1.0);
}

[fragment]
vec2 into(mat4 space) {
    return (space * vec4(gl_FragCoord.xy, 0.0, 1.0)).xy;
}

float scissorCoverage() {
    vec2 inside = clamp((_scissorExtScale.xy - abs(into(_scissorMat))) * _scissorExtScale.zw + 0.5, 0.0, 1.0);
    return inside.x * inside.y;
}

float edgeCoverage() {
    return clamp((1.0 - abs(uv.x * 2.0 - 1.0)) * _strokeMult, 0.0, 1.0) * clamp(uv.y, 0.0, 1.0);
}

// The last of the circles that pass through a point. Where none does, the gradient paints nothing.
bool findCircle(vec2 point, out float place) {
    float a = _extent.x * _extent.x - _extent.y * _extent.y;
    float b = point.x * _extent.x + _radius * _extent.y;
    float c = dot(point, point) - _radius * _radius;
    float discriminant = b * b - a * c;

    // This form of the two roots stays exact while a, which is 0 when the circles touch, gets small.
    float q = b + (b < 0.0 ? -1.0 : 1.0) * sqrt(max(discriminant, 0.0));
    float first = q == 0.0 ? 0.0 : c / q;
    float second = a == 0.0 ? first : q / a;
    place = max(first, second);
    if (_radius + place * _extent.y < -0.001)
        place = min(first, second);
    return discriminant >= 0.0 && _radius + place * _extent.y >= -0.001;
}

vec4 gradient() {
    vec2 point = into(_paintMat);
    float place = point.x;
    if (_extent.xy != vec2(0.0) && !findCircle(point, place))
        return vec4(0.0);
    return mix(_InnerCol, _OuterCol, clamp(place / max(_feather, 1e-6), 0.0, 1.0));
}

vec4 texel(vec2 place) {
    vec4 pixel = mainPixel(place);
    return _texType == 1.0 ? vec4(1.0, 1.0, 1.0, pixel.a) : pixel;
}

vec4 image() {
    vec2 place = into(_paintMat) / _extent.xy;
    return texel(_bottomUp == 1 ? vec2(place.x, 1.0 - place.y) : place) * _InnerCol;
}

void main() {
    if (PASS == 1) {
        result = vec4(0.0);
        return;
    }

    vec4 paint = _type == 1 ? image() : gradient();
    if (_type == 3)
        paint *= texel(uv);
    else
        paint.a *= edgeCoverage();
    result = vec4(paint.rgb, 1.0) * paint.a * scissorCoverage();
}
