// The finished picture of the arena.
#include "color.glsl"

in vec2 uv;
out vec4 pixel;

uniform sampler2D image;
uniform sampler2D bloom;
uniform vec2 texel;
uniform float grayscale;

const float BLOOM = 1.35;
const float EDGE_CONTRAST = 0.025;
const float VIGNETTE = 0.3;

#ifdef SHOCK_WAVE
uniform vec2 extent; // Half the view, in world units.
uniform vec4 wave;   // Centre, radius and strength.

const float WAVE_WIDTH = 1.6;
#endif

vec3 sceneAt(vec2 point) {
    return textureLod(image, point, 0.0).rgb;
}

float lumaAt(ivec2 point) {
    return luma(texelFetch(image, point, 0).rgb);
}

// Finds which way an edge runs from the pixels at its corners, and blurs along it.
vec3 smoothed(vec2 point) {
    vec3 middle = sceneAt(point);
    ivec2 at = ivec2(clamp(point / texel, vec2(1.0), 1.0 / texel - 1.5));
    float west = lumaAt(at + ivec2(-1, 0));
    float east = lumaAt(at + ivec2(1, 0));
    float south = lumaAt(at + ivec2(0, -1));
    float north = lumaAt(at + ivec2(0, 1));
    vec2 along = vec2(south - north, east - west);
    float contrast = max(abs(along.x), abs(along.y));
    if (contrast < EDGE_CONTRAST)
        return middle;

    vec2 reach = along / contrast * texel * 0.9;
    return middle * 0.3 + (sceneAt(point + reach) + sceneAt(point - reach)) * 0.35;
}

void main() {
    vec2 point = uv;
    vec3 rgb = vec3(0.0);
#ifdef SHOCK_WAVE
    vec2 outwards = (uv * 2.0 - 1.0) * extent - wave.xy;
    float range = length(outwards) + 0.001;
    float phase = clamp((range - wave.z) / WAVE_WIDTH, -1.0, 1.0);
    float swell = (1.0 - phase * phase) * (1.0 - phase * phase) * wave.w;
    point -= outwards / range * phase * swell * 1.6 / extent;
    rgb += vec3(0.07, 0.11, 0.16) * swell;
#endif
    rgb += smoothed(point);

    // Screened rather than added, so that a colour that glows does not burn out to white.
    rgb += textureLod(bloom, point, 0.0).rgb * BLOOM * (1.0 - 0.7 * rgb);

    vec2 fromMiddle = uv - 0.5;
    rgb *= 1.0 - VIGNETTE * dot(fromMiddle, fromMiddle);
    pixel = vec4(greyed(rgb, grayscale), 1.0);
}
