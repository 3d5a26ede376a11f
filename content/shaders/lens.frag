// The finished picture of the arena. PLAIN is for a scene that is neither scaled nor bent: it reads pixels
// unfiltered, which takes a software renderer little more than half the time.
#include "color.glsl"

in vec2 uv;
out vec4 pixel;

uniform sampler2D image;
uniform sampler2D bloom;
uniform vec2 texel;
uniform float grayscale;

const float BLOOM = 1.35;
const float SMOOTHING = 0.55;
const float VIGNETTE = 0.3;

#ifndef PLAIN
uniform vec2 extent; // Half the view, in world units.
uniform vec4 wave;   // Centre, radius and strength.

const float WAVE_WIDTH = 1.6;
#endif

vec3 sceneAt(vec2 point, float x, float y) {
#ifdef PLAIN
    return texelFetch(image, ivec2(clamp(point / texel, vec2(1.0), 1.0 / texel - 1.5)) + ivec2(x, y), 0).rgb;
#else
    return texture(image, point + texel * vec2(x, y)).rgb;
#endif
}

// Blurs along whichever axis changes least, which files the steps off an edge and leaves it sharp.
vec3 smoothed(vec2 point) {
    vec3 middle = sceneAt(point, 0.0, 0.0);
    vec3 west = sceneAt(point, -1.0, 0.0), east = sceneAt(point, 1.0, 0.0);
    vec3 south = sceneAt(point, 0.0, -1.0), north = sceneAt(point, 0.0, 1.0);
    float across = luma(abs(west - middle) + abs(east - middle)) + 0.001;
    float upwards = luma(abs(south - middle) + abs(north - middle)) + 0.001;
    return mix(middle, 0.5 * mix(west + east, south + north, across / (across + upwards)), SMOOTHING);
}

void main() {
    vec2 point = uv;
    vec3 rgb = vec3(0.0);
#ifndef PLAIN
    vec2 outwards = (uv * 2.0 - 1.0) * extent - wave.xy;
    float range = length(outwards) + 0.001;
    float phase = clamp((range - wave.z) / WAVE_WIDTH, -1.0, 1.0);
    float swell = (1.0 - phase * phase) * (1.0 - phase * phase) * wave.w;
    point -= outwards / range * phase * swell * 1.6 / extent;
    rgb += vec3(0.07, 0.11, 0.16) * swell;
#endif
    rgb += smoothed(point);

    // Screened rather than added, so that a colour that glows does not burn out to white.
    rgb += texture(bloom, point).rgb * BLOOM * (1.0 - 0.7 * rgb);

    vec2 fromMiddle = uv - 0.5;
    rgb *= 1.0 - VIGNETTE * dot(fromMiddle, fromMiddle);
    pixel = vec4(greyed(rgb, grayscale), 1.0);
}
