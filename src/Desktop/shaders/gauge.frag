// A ship's bar, filled from the left up to _Amount, with an optional marker of its side in front of it.
uniform float _Amount = 1.0;
uniform vec4 _Color = vec4(1);

// The quad's size in interface pixels, the bar's height, and the room in front of it.
uniform vec4 _Layout = vec4(70, 14, 7, 14);

// 0 for none, 1 a triangle, 2 a diamond, 3 a square.
uniform float _Marker = 0.0;

in vec2 uv;
out vec4 pixel;

const vec3 backing = vec3(0.024, 0.039, 0.078);

float box(vec2 p, vec2 reach)
{
    vec2 d = abs(p) - reach;
    return max(d.x, d.y);
}

float marker(vec2 p)
{
    float triangle = max(abs(p.x) * 0.87 - p.y * 0.5 - 2.2, p.y - 3.8);
    float diamond = (abs(p.x) + abs(p.y) - 5.0) * 0.707;
    return _Marker < 0.5 ? 99.0 : _Marker < 1.5 ? triangle : _Marker < 2.5 ? diamond : box(p, vec2(3.5));
}

void main()
{
    vec2 p = (uv - vec2(0.0, 0.5)) * _Layout.xy;
    float blur = fwidth(p.x);
    float span = _Layout.x - _Layout.w - 2.0;
    float along = p.x - _Layout.w;
    float bar = box(vec2(along - span / 2.0, p.y), vec2(span, _Layout.z) / 2.0);
    float badge = marker(p - vec2(_Layout.w / 2.0 - 0.5, 0.0));
    float lit = clamp(0.5 - min(max(bar, along - span * _Amount), badge) / blur, 0.0, 1.0);
    float track = clamp(0.5 - bar / blur, 0.0, 1.0);
    float edged = clamp(0.5 - (min(bar, badge) - 1.0) / blur, 0.0, 1.0);
    pixel = vec4(mix(backing, _Color.rgb, max(lit, track * 0.2)), max(lit, edged * 0.8) * _Color.a);
}
