// Comes before every shader. ViewUniforms fills the block.
layout(std140) uniform View {
    mat4 worldToClip;
    mat4 worldToShadow;
    vec3 eye;
    float widestOutlinePerDepth;
    vec3 viewRight;
    vec3 viewUp;
    vec3 viewForward;
    vec3 toSun;
    float shadowTexel;
    vec3 sunColor;
    vec3 shadeColor;
    vec3 rimColor;
    vec3 hazeCentre;
    float hazeRadius;
    vec4 hazeColor;
    vec4 hazeEdge;
};

const vec3 ink = vec3(0.106, 0.090, 0.251);
