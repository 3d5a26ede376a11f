// Flat triangles, for any fragment shader that draws through the batch.
#include "view.glsl"

layout(location = 0) in vec3 cornerPosition;
layout(location = 1) in vec2 cornerUv;
layout(location = 2) in vec4 cornerColor;
layout(location = 3) in vec4 cornerData;

out vec2 uv;
out vec4 color;
out vec4 data;

void main() {
    uv = cornerUv;
    color = cornerColor;
    data = cornerData;
    gl_Position = toClip(cornerPosition);
}
