// Toon shading: a warm key light in three bands, cool shadows, a glint and a rim from the far side.
#include "color.glsl"

in vec4 color;
out vec4 pixel;

#ifdef TOON
in vec4 normalAndGlow;
in vec3 lamplight;
uniform vec2 wash;

const vec3 KEY = normalize(vec3(-0.42, 0.68, -0.6));
const vec3 GLINT = normalize(KEY + vec3(0.0, 0.0, -1.0));
const vec2 RIM_SIDE = normalize(vec2(1.0, 0.25));
const vec3 SHADOW = vec3(0.46, 0.47, 0.68);
const vec3 HALF_LIGHT = vec3(0.86, 0.86, 0.95);
const vec3 FULL_LIGHT = vec3(1.14, 1.1, 1.04);
const vec3 RIM = vec3(0.42, 0.62, 0.85);

float band(float value, float from) {
    return clamp((value - from) * 14.0 + 0.5, 0.0, 1.0);
}

void main() {
    vec3 normal = normalize(normalAndGlow.xyz);
    float facing = dot(normal, KEY);
    vec3 light = mix(mix(SHADOW, HALF_LIGHT, band(facing, 0.22)), FULL_LIGHT, band(facing, 0.7));
    vec3 rgb = color.rgb * light + lamplight * (color.rgb + 0.15);
    rgb += 0.16 * band(dot(normal, GLINT), 0.97);
    rgb += RIM * (0.3 + 0.4 * color.rgb) * band(dot(normal.xy, RIM_SIDE), 0.8);
    pixel = vec4(greyed(mix(rgb, color.rgb, min(normalAndGlow.w, 1.0)), wash.y), color.a);
}
#else
void main() {
    pixel = color;
}
#endif
