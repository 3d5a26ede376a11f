// Every mesh, SKINNED or RIGID, in one of its coats: TOON, FLAT, SHELL (the outline) or GHOST.
// Whatever can be worked out per vertex is, because a software renderer pays for every pixel.
#include "view.glsl"
#include "color.glsl"

layout(location = 0) in vec3 position;
layout(location = 1) in vec3 faceNormal;
layout(location = 2) in vec3 smoothNormal;
layout(location = 3) in vec4 paint;
layout(location = 4) in vec2 glowAndBone;

#ifdef SKINNED
uniform vec4 bones[144]; // Three rows for each.
#else
uniform vec4 bones[3];
#endif
uniform float slant;
uniform float setback;
uniform float thickness;
uniform vec4 tint;
uniform vec2 wash;      // Flash, then grey.
uniform vec4 alphaRule; // The shares of glow, own alpha and 1 in the alpha that is written.
uniform vec4 lights[8]; // Position and 1 / range, then colour.
uniform vec2 pin;       // (1, depth) puts every vertex at that depth, in front of whatever covers it.

out vec4 color;
#ifdef TOON
out vec4 normalAndGlow;
out vec3 lamplight;
#endif

vec3 lightAt(vec3 point, vec3 normal) {
    vec3 sum = vec3(0.0);
    for (int i = 0; i < 8; i += 2) {
        vec3 toLight = lights[i].xyz - point;
        float range = length(toLight) + 0.001;
        float near = max(0.0, 1.0 - range * lights[i].w);
        sum += lights[i + 1].rgb * near * near * (0.6 + 0.4 * dot(normal, toLight) / range);
    }
    return sum;
}

void main() {
#ifdef SKINNED
    int row = 3 * int(glowAndBone.y);
    mat3x4 pose = mat3x4(bones[row], bones[row + 1], bones[row + 2]);
#else
    mat3x4 pose = mat3x4(bones[0], bones[1], bones[2]);
#endif
    vec3 world = vec4(position, 1.0) * pose;
    float glow = glowAndBone.x;

#if defined(SHELL)
    world += normalize(vec4(smoothNormal, 0.0) * pose + 1e-6) * thickness;
    color = tint;
    glow = max(tint.r, max(tint.g, tint.b)) * 0.6;
#elif defined(GHOST)
    float edge = 1.0 - abs(normalize(vec4(faceNormal, 0.0) * pose).z);
    color = vec4(tint.rgb, tint.a * (0.3 + 0.7 * edge));
#else
    color = paint * tint;
    glow = max(glow * (1.0 - wash.y), wash.x * 0.5);
#ifdef TOON
    vec3 normal = normalize(vec4(faceNormal, 0.0) * pose);
    normalAndGlow = vec4(normal, max(glowAndBone.x, wash.x));
    lamplight = lightAt(world, normal);
#endif
    color.rgb = mix(color.rgb, vec3(1.0), wash.x);
#ifdef FLAT
    color.rgb = greyed(color.rgb, wash.y);
#endif
#endif
    color.a = dot(alphaRule.xyz, vec3(glow, color.a, 1.0));

    // The same lift as Camera.Slanted.
    float depth = abs(world.z);
    world.y += sign(world.z) * slant * max(0.0, min(depth, 7.5 - 2.0 * depth));
    world.z += setback;
#ifdef SHELL
    // A broad highlight stands back, to go around the whole body and not around each of its parts.
    world.z += 8.0 * max(0.0, thickness - 0.09);
#endif
    gl_Position = toClip(world);
    gl_Position.z = mix(gl_Position.z, 2.0 * pin.y - 1.0, pin.x);
}
