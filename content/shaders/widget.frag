// Widgets. Each ink is compiled on its own, so that plain triangles pay for no texture.
in vec2 uv;
in vec4 color;
out vec4 pixel;

uniform sampler2D image;

void main() {
#if defined(LETTERS) || defined(OUTLINES)
    // The atlas holds the distance to the letter's edge, which lies at one half.
    float depth = texture(image, uv).r;
    float blur = max(length(vec2(dFdx(depth), dFdy(depth))), 0.001);
#ifdef OUTLINES
    float cover = (depth - 0.03) / min(blur, 0.3);
#else
    float cover = (depth - 0.5) / blur + 0.55;
#endif
    pixel = vec4(color.rgb, color.a * clamp(cover, 0.0, 1.0));
#elif defined(PICTURE) || defined(GRAY_PICTURE)
    vec4 seen = texture(image, uv);
#ifdef GRAY_PICTURE
    seen.rgb = vec3(dot(seen.rgb, vec3(0.3, 0.59, 0.11)));
#endif
    pixel = seen * vec4(color.rgb * color.a, color.a);
#else
    pixel = color;
#endif
}
