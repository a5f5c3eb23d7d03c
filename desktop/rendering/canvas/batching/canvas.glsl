// The canvas's quads. The shadings are variants, not branches, because a software renderer pays for every branch at every
// pixel. All colours are premultiplied.
// Not "noperspective": with it, the software renderer smears a turned quad that two edges of the window cut.
PASSED vec2 uv;
PASSED vec4 color;
flat PASSED vec4 outline, form, finish;

#ifdef VERTEX
layout(location = 0) in vec4 pixelAndUv;
layout(location = 1) in vec4 vertexColor;
layout(location = 2) in vec4 vertexInk;
layout(location = 3) in vec4 vertexForm;
layout(location = 4) in vec4 vertexFinish;
uniform vec2 windowSize;

void main() {
    gl_Position = vec4(pixelAndUv.xy / windowSize * 2.0 - 1.0, 0.0, 1.0);
    uv = pixelAndUv.zw;
    color = vertexColor;
    outline = vertexInk;
    form = vertexForm;
    finish = vertexFinish;
}
#else
uniform sampler2D picture;
out vec4 result;

#if defined(FLAT)
void main() {
    result = color;
}
#elif defined(SLAB)
// In pixels: uv from the middle; form = half the size, radius, outline; finish = lip, rim, gloss, and 1 when hollow.
float outside(vec2 corner) {
    return length(max(corner, 0.0)) + min(max(corner.x, corner.y), 0.0) - form.z;
}

float cover(float gap) {
    return clamp(0.5 - gap, 0.0, 1.0);
}

void main() {
    vec2 corner = abs(uv) - form.xy + form.z;
    float edge = outside(corner);
    float body = cover(edge + form.w);

    // Lip and rim are what is left of the body when its own edge is pushed in from below and from above.
    bool top = uv.y > 0.0;
    float face = cover(outside(corner + vec2(0.0, min(top ? finish.y : finish.x, abs(uv.y) * 2.0))) + form.w);
    vec3 rim = min(color.rgb * 1.18 + 0.24 * color.a, color.a);
    vec3 lip = color.rgb * (0.5 + 0.26 * color.rgb);

    float height = (uv.y - finish.x * 0.5) / form.y;
    float shine = finish.z * clamp(height * 10.0, 0.0, 1.0) * (0.55 + 0.45 * height);
    vec4 paint = vec4(mix(color.rgb, vec3(color.a), shine) * face + (top ? rim : lip) * (body - face), color.a * body);
    float ring = cover(edge) - body;
    result = finish.w > 0.0 ? color * ring : paint + outline * ring;
}
#elif defined(GLYPH)
// form = the level of the distance field at which the edge lies, and the pixels to one whole level.
void main() {
    result = color * clamp((texture(picture, uv).r - form.x) * form.y + 0.5, 0.0, 1.0);
}
#else
// form = the weights that make grey, and how grey it is; finish.x is 1 for the silhouette alone.
void main() {
    vec4 texel = texture(picture, uv);
    vec3 seen = mix(texel.rgb, vec3(dot(texel.rgb, form.xyz)), form.w);
    result = vec4(mix(seen, texel.aaa, finish.x), texel.a) * color;
}
#endif
#endif
