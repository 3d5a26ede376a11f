// GATHER shrinks the scene and keeps what glows (its alpha says how much); BLUR spreads that along one axis;
// SHINE lays the result over a picture.
in vec2 uv;
out vec4 pixel;

uniform sampler2D image;
uniform vec2 stride;

#ifdef GATHER
vec3 glowAt(float x, float y) {
    vec4 scene = texture(image, uv + stride * vec2(x, y));
    return scene.rgb * scene.a;
}

void main() {
    pixel = vec4((glowAt(-1, -1) + glowAt(1, -1) + glowAt(-1, 1) + glowAt(1, 1)) * 0.25, 1.0);
}
#elif defined(SHINE)
void main() {
    pixel = vec4(texture(image, uv).rgb * 1.1, 1.0);
}
#else
vec3 pairAt(float steps) {
    return texture(image, uv + stride * steps).rgb + texture(image, uv - stride * steps).rgb;
}

// A sharp peak with a long foot: a tight glow and a wide haze in one.
void main() {
    pixel = vec4(pairAt(0.55) * 0.255 + pairAt(2.4) * 0.135 + pairAt(4.4) * 0.075 + pairAt(6.4) * 0.035, 1.0);
}
#endif
